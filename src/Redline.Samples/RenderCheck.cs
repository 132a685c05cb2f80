using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>
/// A test card for the renderer's programs from assets/shaders, with results known to the pixel:
/// on the left a mirror ("Effects/Mirror") shows a red wall standing behind the camera, which the
/// camera cannot see itself; on the right a white panel. The whole picture passes through a colour
/// grade ("PostEffects/ColorGrade") that takes the blue out, so the panel and the background come
/// out yellow and the wall in the mirror stays red.
/// </summary>
public static class RenderCheck
{
    public const string SceneName = "RenderCheck";

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        RenderSettings.fog = false;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.white;
        camera.fieldOfView = 60f;
        var grade = new Material(Shader.Find("PostEffects/ColorGrade")) { name = "No Blue" };
        grade.SetColor("_Tint", new Color(1f, 1f, 0f));
        camera.postEffects.Add(new PostEffect(grade));

        var wall = Unlit(PrimitiveType.Cube, "Red Wall", new Vector3(0f, 0f, -4f), Color.red);
        wall.transform.localScale = new Vector3(30f, 30f, 0.5f);

        var mirror = GameObject.CreatePrimitive(PrimitiveType.Quad);
        mirror.name = "Mirror";
        mirror.transform.position = new Vector3(-1.6f, 0f, 5f);
        mirror.transform.localScale = new Vector3(2.8f, 4f, 1f);
        var glass = new Material(Shader.Find("Effects/Mirror")) { name = "Mirror Glass" };
        glass.SetFloat("_Reflectivity", 1f);
        mirror.GetComponent<MeshRenderer>()!.sharedMaterial = glass;
        mirror.AddComponent<ShowcaseMirror>();

        var panel = Unlit(PrimitiveType.Quad, "White Panel", new Vector3(1.6f, 0f, 5f), Color.white);
        panel.transform.localScale = new Vector3(2.8f, 4f, 1f);
    }

    static GameObject Unlit(PrimitiveType type, string name, Vector3 position, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.position = position;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { name = name, color = color };
        return go;
    }
}
