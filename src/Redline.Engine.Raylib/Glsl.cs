namespace Redline.Engine.Raylib;

/// <summary>
/// The GLSL the backend writes itself: the preludes put before every stage (the shipped programs'
/// too), and the built-in programs. Lighting and fog are written once, here, and shared by all.
/// </summary>
static class Glsl
{
    public const int MaxLights = 8;

    /// <summary>The light counts a lit program is compiled for; a draw takes the smallest that holds the lights reaching it.</summary>
    public static readonly int[] LightVariants = [0, 1, 2, 4, MaxLights];

    public const string Version = "#version 330\n";

    /// <summary>The fog modes a mesh program is compiled for: none, linear, exponential, squared exponential.</summary>
    public const int FogModes = 4;

    /// <summary>
    /// The version line, the number of lights the helper adds up (a constant, so the loop unrolls,
    /// and vanishes for none), whether the surface has a texture to read, and the pass's fog mode.
    /// Software GL runs both sides of every branch, so what a uniform would choose at run time is
    /// chosen here instead.
    /// </summary>
    public static string Header(int lights, bool textured, int fog) => $"{Version}#define LIGHTS {lights}\n#define TEXTURED {(textured ? 1 : 0)}\n#define FOG {fog}\n";

    /// <summary>Ambient and sun light on a surface; a normal of zero length is fully lit, so meshes without normals stay visible.</summary>
    const string SunLight = """
        vec3 redlineSunLight(vec3 normal)
        {
            float len = length(normal);
            if (len < 0.0001) return vec3(1.0);
            return ambientColor + sunColor * max(dot(normal / len, -sunDirection), 0.0);
        }

        """;

    /// <summary>Attributes and per-draw matrices of a mesh vertex stage.</summary>
    public const string MeshVertexPrelude = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        uniform float time;

        """;

    /// <summary>
    /// The built-in vertex stage. The sun and ambient light are worked out here, once a vertex
    /// rather than once a pixel: on flat-shaded faces the two are the same, and a pixel is what
    /// software GL pays for. Point and spot lights stay in the pixels, whose pools they light.
    /// </summary>
    public const string MeshVertexMain = """
        uniform float lit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 tint;
        out vec2 uv;
        out vec3 vertexLight;

        """ + SunLight + """
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            tint = vertexColor;
            uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            vertexLight = lit > 0.5 ? redlineSunLight(worldNormal) : vec3(1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Varyings, the surface and scene uniforms and the two helpers of a mesh fragment stage.
    /// "viewport" is the pass's rectangle in framebuffer pixels (x, y, width, height), so
    /// (gl_FragCoord.xy − viewport.xy) / viewport.zw is where a pixel lands in the picture.
    /// Lights: the LIGHTS nearest that reach the surface being drawn, position and 1/range² in
    /// lightPosition, colour × intensity and the spot's 1/(cos inner − cos outer) in lightColor, spot
    /// direction and cos outer in lightSpot (cos −2 for point lights); unused ones are black.
    /// redlineLight is the whole light on a surface; the built-in stages take the sun's share from
    /// the vertex stage ("vertexLight") and add only redlinePointLights.
    /// </summary>
    public const string MeshFragmentPrelude = """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 tint;
        in vec2 uv;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float time;
        uniform vec4 viewport;
        uniform vec3 eyePosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 lightPosition[8];
        uniform vec4 lightColor[8];
        uniform vec4 lightSpot[8];
        uniform vec3 fogColor;
        uniform vec4 fogParams;

        """ + SunLight + """
        vec3 redlinePointLights(vec3 normal, vec3 position)
        {
            vec3 light = vec3(0.0);
        #if LIGHTS > 0
            // A zero normal stays zero here and adds nothing: its surface is fully lit already.
            vec3 n = normal * inversesqrt(max(dot(normal, normal), 1e-12));
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 toLight = lightPosition[i].xyz - position;
                float d2 = dot(toLight, toLight);
                float reach = max(1.0 - d2 * lightPosition[i].w, 0.0);
                vec3 l = toLight * inversesqrt(max(d2, 0.000001));
                float cone = clamp((dot(-l, lightSpot[i].xyz) - lightSpot[i].w) * lightColor[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * (reach * reach * cone * max(dot(n, l), 0.0));
            }
        #endif
            return light;
        }

        vec3 redlineLight(vec3 normal, vec3 position)
        {
            vec3 sun = redlineSunLight(normal);
            return length(normal) < 0.0001 ? sun : sun + redlinePointLights(normal, position);
        }

        vec3 redlineFog(vec3 rgb, vec3 position)
        {
        #if FOG == 0
            return rgb;
        #else
            float d = distance(position, eyePosition);
        #if FOG == 3
            float e = fogParams.y * d;
            float visible = exp(-e * e);
        #elif FOG == 2
            float visible = exp(-fogParams.y * d);
        #else
            float visible = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.0001), 0.0, 1.0);
        #endif
            return mix(fogColor, rgb, visible);
        #endif
        }

        """;

    /// <summary>Texture (when there is one) × colour × vertex colour, lit or not, then fog.</summary>
    /// <remarks>Unlit surfaces get a vertex light of one and are drawn with no point lights.</remarks>
    public const string LitFragmentMain = """
        in vec3 vertexLight;
        void main()
        {
        #if TEXTURED
            vec4 albedo = texture(_MainTex, uv) * _Color * tint;
        #else
            vec4 albedo = _Color * tint;
        #endif
            vec3 rgb = albedo.rgb * (vertexLight + redlinePointLights(worldNormal, worldPosition));
            finalColor = vec4(redlineFog(rgb, worldPosition), albedo.a);
        }
        """;

    /// <summary>Up to four layers ("_LayerCount") tiled in world metres, blended by the control map's channels (uv spans the terrain).</summary>
    public const string TerrainFragmentMain = """
        uniform float _LayerCount;
        uniform sampler2D _Control;
        uniform sampler2D _Splat0;
        uniform sampler2D _Splat1;
        uniform sampler2D _Splat2;
        uniform sampler2D _Splat3;
        uniform vec4 _Splat0_ST;
        uniform vec4 _Splat1_ST;
        uniform vec4 _Splat2_ST;
        uniform vec4 _Splat3_ST;
        in vec3 vertexLight;
        void main()
        {
            vec4 w = texture(_Control, uv);
            vec2 p = worldPosition.xz;
            // Only the layers there are are read: each is a texture fetch a pixel.
            vec3 c = texture(_Splat0, p * _Splat0_ST.xy + _Splat0_ST.zw).rgb * w.r;
            if (_LayerCount > 1.5) c += texture(_Splat1, p * _Splat1_ST.xy + _Splat1_ST.zw).rgb * w.g;
            if (_LayerCount > 2.5) c += texture(_Splat2, p * _Splat2_ST.xy + _Splat2_ST.zw).rgb * w.b;
            if (_LayerCount > 3.5) c += texture(_Splat3, p * _Splat3_ST.xy + _Splat3_ST.zw).rgb * w.a;
            c /= max(w.r + w.g + w.b + w.a, 0.0001);
            vec3 rgb = c * _Color.rgb * tint.rgb * (vertexLight + redlinePointLights(worldNormal, worldPosition));
            finalColor = vec4(redlineFog(rgb, worldPosition), 1.0);
        }
        """;

    /// <summary>A quad given in clip space, with its texture coordinates.</summary>
    public const string ScreenVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>What a full-screen pass reads: the picture so far, its texel size, the camera's previous picture and the scene's depth, and which pass of the material this is.</summary>
    public const string ScreenFragmentPrelude = """
        in vec2 uv;
        out vec4 finalColor;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_TexelSize;
        uniform sampler2D _PrevTex;
        uniform sampler2D _DepthTex;
        uniform int _Pass;
        uniform float time;

        """;

    /// <summary>
    /// The corners of the view volume under each screen corner, from the inverse view-projection (so
    /// mirrored and oblique views get the right sky). Both are linear across the screen, so the
    /// interpolated pair gives each pixel's exact view ray for two divisions.
    /// </summary>
    public const string SkyVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 inverseViewProjection;
        out vec4 nearPoint;
        out vec4 farPoint;
        void main()
        {
            nearPoint = inverseViewProjection * vec4(vertexPosition.xy, -1.0, 1.0);
            farPoint = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            // On the far plane: drawn after the opaque scene, it shades only the pixels nothing covers.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragmentPrelude = """
        in vec4 nearPoint;
        in vec4 farPoint;
        out vec4 finalColor;
        uniform vec3 sunToward;
        uniform float time;

        vec3 skyRay()
        {
            return normalize(farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w);
        }

        vec3 gradient(vec3 ray, vec3 top, vec3 horizon, vec3 ground)
        {
            float h = ray.y;
            if (h >= 0.0) return mix(horizon, top, sqrt(min(h, 1.0)));
            return mix(horizon, ground, sqrt(min(-h * 4.0, 1.0)));
        }

        """;

    public const string SkyGradientMain = """
        uniform vec4 _TopColor;
        uniform vec4 _HorizonColor;
        uniform vec4 _GroundColor;
        void main()
        {
            finalColor = vec4(gradient(skyRay(), _TopColor.rgb, _HorizonColor.rgb, _GroundColor.rgb), 1.0);
        }
        """;

    /// <summary>The gradient with a sun (or moon) disc and glow toward the scene's sun, and stars fading in with "_StarBrightness".</summary>
    public const string SkyProceduralMain = """
        uniform vec4 _TopColor;
        uniform vec4 _HorizonColor;
        uniform vec4 _GroundColor;
        uniform vec4 _SunColor;
        uniform float _StarBrightness;
        // From "_SunSize": the cosines of the disc's edge, of its solid core and of the glow's reach.
        uniform vec3 sunShape;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 ray = skyRay();
            vec3 rgb = gradient(ray, _TopColor.rgb, _HorizonColor.rgb, _GroundColor.rgb);
            float toSun = dot(ray, sunToward);
            if (toSun > sunShape.z)
            {
                float glow = (toSun - sunShape.z) / (1.0 - sunShape.z);
                float disc = smoothstep(sunShape.x, sunShape.y, toSun);
                rgb += _SunColor.rgb * (disc + glow * glow * glow * 0.5) * smoothstep(-0.05, 0.02, ray.y);
            }
        #if STARS
            if (ray.y > 0.0)
            {
                vec3 p = ray * 160.0;
                vec3 cell = floor(p);
                float h = hash(cell);
                float star = step(0.985, h) * smoothstep(0.42, 0.0, length(fract(p) - 0.5));
                float twinkle = 0.6 + 0.4 * sin(time * (1.0 + h * 3.0) + h * 40.0);
                rgb += vec3(star * twinkle * _StarBrightness * smoothstep(0.0, 0.25, ray.y));
            }
        #endif
            finalColor = vec4(rgb, 1.0);
        }
        """;

    /// <summary>
    /// A cube of six pictures: each side face is seen with its top toward +Y; the up face maps x and z
    /// to u and v, the down face x and −z.
    /// </summary>
    public const string SkySixSidedMain = """
        uniform vec4 _Tint;
        uniform sampler2D _FrontTex;
        uniform sampler2D _BackTex;
        uniform sampler2D _LeftTex;
        uniform sampler2D _RightTex;
        uniform sampler2D _UpTex;
        uniform sampler2D _DownTex;
        void main()
        {
            vec3 r = skyRay();
            vec3 a = abs(r);
            vec3 rgb;
            if (a.z >= a.x && a.z >= a.y)
                rgb = r.z > 0.0 ? texture(_FrontTex, vec2(r.x, r.y) / a.z * 0.5 + 0.5).rgb : texture(_BackTex, vec2(-r.x, r.y) / a.z * 0.5 + 0.5).rgb;
            else if (a.x >= a.y)
                rgb = r.x > 0.0 ? texture(_RightTex, vec2(-r.z, r.y) / a.x * 0.5 + 0.5).rgb : texture(_LeftTex, vec2(r.z, r.y) / a.x * 0.5 + 0.5).rgb;
            else
                rgb = r.y > 0.0 ? texture(_UpTex, vec2(r.x, r.z) / a.y * 0.5 + 0.5).rgb : texture(_DownTex, vec2(r.x, -r.z) / a.y * 0.5 + 0.5).rgb;
            finalColor = vec4(rgb * _Tint.rgb, 1.0);
        }
        """;
}
