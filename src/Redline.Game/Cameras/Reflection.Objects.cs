/*
 * Supplies what RenderReflection needs before it can draw: a square texture shared by this
 * mirror's cameras, and one hidden camera per drawing camera, kept in m_ReflectionCameras.
 * CreateMirrorObjects must run first, because UpdateCameraModes expects the Skybox it adds. Both
 * are made on demand and reused until OnDisable destroys them.
 */
using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

partial class Reflection
{
    /// <summary>The reflection texture at the quality's size, and the hidden camera that reflects <paramref name="drawing"/>.</summary>
    Camera CreateMirrorObjects(Camera drawing)
    {
        // Overwrites any value set on the field; the quality alone decides the size.
        m_TextureSize = TextureSizeOf(reflectionQuality);
        // Going from Low to High compares 256 with 1024, so the old texture is released and
        // replaced; an unchanged size keeps it.
        if (m_ReflectionTexture == null || m_OldReflectionTextureSize != m_TextureSize)
        {
            if (m_ReflectionTexture != null)
            {
                m_ReflectionTexture.Release();
                DestroyImmediate(m_ReflectionTexture);
            }
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, DepthBits)
            {
                name = TextureNamePrefix + GetInstanceID(),
            };
            m_OldReflectionTextureSize = m_TextureSize;
        }

        // An entry whose camera was destroyed counts as missing and is overwritten below.
        if (m_ReflectionCameras.TryGetValue(drawing, out var reflection) && reflection) return reflection;
        var holder = new GameObject($"Mirror Refl Camera id{GetInstanceID()} for {drawing.GetInstanceID()}");
        holder.transform.SetPositionAndRotation(transform.position, transform.rotation);
        reflection = holder.AddComponent<Camera>();
        // Disabled so that it draws only when RenderReflection calls Render().
        reflection.enabled = false;
        holder.AddComponent<Skybox>();
        m_ReflectionCameras[drawing] = reflection;
        return reflection;
    }

    /// <summary>The reflection sees as the drawing camera does: its clearing, sky and lens.</summary>
    static void UpdateCameraModes(Camera source, Camera destination)
    {
        destination.clearFlags = source.clearFlags;
        destination.backgroundColor = source.backgroundColor;
        if (source.clearFlags == CameraClearFlags.Skybox)
        {
            var sky = source.GetComponent<Skybox>();
            var mirrorSky = destination.GetComponent<Skybox>()!;
            if (sky == null || sky.material == null)
            {
                // Switched off because an earlier call may have left another sky's material here.
                mirrorSky.enabled = false;
            }
            else
            {
                mirrorSky.enabled = true;
                mirrorSky.material = sky.material;
            }
        }
        destination.farClipPlane = source.farClipPlane;
        destination.nearClipPlane = source.nearClipPlane;
        destination.orthographic = source.orthographic;
        destination.fieldOfView = source.fieldOfView;
        destination.aspect = source.aspect;
        destination.orthographicSize = source.orthographicSize;
    }
}
