// Blur along the camera's own motion, in two passes. Pass 0 (into a smaller buffer): each pixel's
// position a frame ago comes from the scene depth and "_CurrentToPreviousViewProjectionMatrix"
// (the previous view-projection times the inverse of the current one); the picture is averaged
// along the way back, over the share 1 − "_Distance" of it. Pass 1: that blur ("_BlurTex") over the
// sharp picture where the screen mask "_MaskTex" is white.
uniform mat4 _CurrentToPreviousViewProjectionMatrix;
uniform float _Distance = 1.0;
uniform sampler2D _BlurTex;
uniform sampler2D _MaskTex;

const int Samples = 8;
const float MaxReach = 0.08;

void main()
{
    if (_Pass == 0)
    {
        float depth = texture(_DepthTex, uv).r;
        vec4 current = vec4(uv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
        vec4 previous = _CurrentToPreviousViewProjectionMatrix * current;
        previous /= previous.w;
        vec2 back = (previous.xy - current.xy) * 0.5 * clamp(1.0 - _Distance, 0.0, 1.0);
        float reach = length(back);
        if (reach > MaxReach) back *= MaxReach / reach;
        vec3 sum = vec3(0.0);
        for (int i = 0; i < Samples; i++) sum += texture(_MainTex, uv + back * (float(i) / float(Samples - 1))).rgb;
        finalColor = vec4(sum / float(Samples), 1.0);
    }
    else
    {
        float mask = texture(_MaskTex, uv).r;
        finalColor = mix(texture(_MainTex, uv), texture(_BlurTex, uv), mask);
    }
}
