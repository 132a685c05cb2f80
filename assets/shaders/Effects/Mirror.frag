// A lit surface that shows the planar reflection a mirror renders for it ("_ReflectionTex"), looked up
// where the pixel lands on screen. "_Reflectivity" is how much of it shows face on; at grazing angles
// more shows, as on wet tarmac or polished stone. "_ReflectionRect" is the part of the screen (x, y,
// width, height, 0..1) the texture covers, for a reflection cropped to the mirror; all of it by default.
uniform sampler2D _ReflectionTex;
uniform float _Reflectivity = 0.7;
uniform vec4 _ReflectionRect = vec4(0.0, 0.0, 1.0, 1.0);

void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color * tint;
    vec3 lit = albedo.rgb * redlineLight(worldNormal, worldPosition);
    vec2 screen = (gl_FragCoord.xy - viewport.xy) / viewport.zw;
    vec3 reflected = texture(_ReflectionTex, (screen - _ReflectionRect.xy) / _ReflectionRect.zw).rgb;
    vec3 n = normalize(worldNormal);
    float facing = clamp(dot(n, normalize(eyePosition - worldPosition)), 0.0, 1.0);
    float fresnel = _Reflectivity + (1.0 - _Reflectivity) * pow(1.0 - facing, 5.0);
    finalColor = vec4(redlineFog(mix(lit, reflected, fresnel), worldPosition), albedo.a);
}
