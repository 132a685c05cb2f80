// Colour grading over a whole picture: saturation, contrast, a vignette darkening the corners,
// then a tint (a dusk, a night, a flash of nitro).
uniform vec4 _Tint = vec4(1.0);
uniform float _Saturation = 1.0;
uniform float _Contrast = 1.0;
uniform float _Vignette = 0.0;

void main()
{
    vec3 c = texture(_MainTex, uv).rgb;
    float grey = dot(c, vec3(0.299, 0.587, 0.114));
    c = mix(vec3(grey), c, _Saturation);
    c = (c - 0.5) * _Contrast + 0.5;
    vec2 d = uv - 0.5;
    c *= 1.0 - _Vignette * smoothstep(0.1, 0.5, dot(d, d));
    finalColor = vec4(clamp(c * _Tint.rgb, 0.0, 1.0), 1.0);
}
