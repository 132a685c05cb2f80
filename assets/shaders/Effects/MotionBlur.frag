// Camera motion blur in two passes ("_Pass"). Each pixel's point in the world comes back from the depth
// buffer; the matrix carries it to where the previous frame saw it, and the difference is its motion.
// Pass 0 (into a small buffer): the picture averaged along that motion. Pass 1: the blur blended over the
// sharp picture as far as the motion is long, where the mask is white.
uniform sampler2D _MaskTex;
uniform sampler2D _BlurTex;
uniform mat4 _CurrentToPreviousViewProjectionMatrix;
uniform float _Distance = 1.0;

const int Samples = 10;
// How many frames' worth of motion one frame's smear covers at "_Distance" 1: a frame at speed moves the
// picture's edges by well under a hundredth of the screen, too little to read as speed.
const float Reach = 6.0;
// Longest smear, as a share of the screen: a switch back on after a long pause must not smear it all.
const float MaxMotion = 0.08;

vec2 motion(vec2 at)
{
    float depth = texture(_DepthTex, at).r;
    vec4 previous = _CurrentToPreviousViewProjectionMatrix * vec4(at * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    if (abs(previous.w) < 1e-5) return vec2(0.0);
    vec2 was = previous.xy / previous.w * 0.5 + 0.5;
    vec2 m = (at - was) * Reach / max(_Distance, 0.05);
    float len = length(m);
    return len > MaxMotion ? m * (MaxMotion / len) : m;
}

void main()
{
    vec2 m = motion(uv);
    if (_Pass == 0)
    {
        vec3 sum = vec3(0.0);
        for (int i = 0; i < Samples; i++)
            sum += texture(_MainTex, uv - m * (float(i) / float(Samples - 1))).rgb;
        finalColor = vec4(sum / float(Samples), 1.0);
        return;
    }
    vec3 sharp = texture(_MainTex, uv).rgb;
    vec3 blurred = texture(_BlurTex, uv).rgb;
    float amount = clamp(length(m) * 40.0, 0.0, 1.0) * texture(_MaskTex, uv).r;
    finalColor = vec4(mix(sharp, blurred, amount), 1.0);
}
