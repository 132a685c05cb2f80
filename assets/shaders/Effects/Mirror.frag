// A planar mirror (a puddle, a mirror, a shiny floor). A reflection camera renders the scene seen
// in the mirror's plane into "_ReflectionTex"; this looks it up where the pixel lands on screen
// and lays it over the lit surface by "_Reflectivity" (0: only the surface, 1: only the reflection).
// "_ReflectionRect" is the part of the screen (x, y, width, height, 0..1) the texture covers, when
// the reflection was cropped to the mirror.
uniform sampler2D _ReflectionTex;
uniform float _Reflectivity = 0.85;
uniform vec4 _ReflectionRect = vec4(0.0, 0.0, 1.0, 1.0);

void main()
{
    vec2 screen = (gl_FragCoord.xy - viewport.xy) / viewport.zw;
    vec3 reflection = texture(_ReflectionTex, (screen - _ReflectionRect.xy) / _ReflectionRect.zw).rgb;
    vec4 surface = texture(_MainTex, uv) * _Color * tint;
    vec3 lit = surface.rgb * redlineLight(worldNormal, worldPosition);
    finalColor = vec4(redlineFog(mix(lit, reflection, _Reflectivity), worldPosition), surface.a);
}
