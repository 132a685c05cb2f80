namespace Redline.Engine.Rendering;

public sealed partial class ParticleSystem
{
    public ParticleSystemRenderMode renderMode = ParticleSystemRenderMode.Billboard;
    /// <summary>A stretched particle's length as a multiple of its size, before its speed adds to it.</summary>
    public float lengthScale = 2f;
    /// <summary>Length a stretched particle gains per unit of speed (seconds of its travel shown).</summary>
    public float velocityScale;

    /// <summary>
    /// The corners of a live particle's quad in world space, seen from <paramref name="eye"/> with the camera's
    /// right and up; <paramref name="toWorld"/> is the system's own matrix, taken once for all its particles.
    /// The texture's v runs from the bottom edge to the top one; a stretched particle's top edge is its leading one.
    /// </summary>
    internal void Corners(in Particle particle, in Matrix4x4 toWorld, Vector3 eye, Vector3 cameraRight, Vector3 cameraUp,
        out Vector3 bottomLeft, out Vector3 bottomRight, out Vector3 topRight, out Vector3 topLeft)
    {
        bool local = simulationSpace == ParticleSystemSimulationSpace.Local;
        Vector3 centre = local ? toWorld.MultiplyPoint3x4(particle.position) : particle.position;
        Vector3 right = cameraRight * (particle.size * 0.5f);
        Vector3 up = cameraUp * (particle.size * 0.5f);
        if (renderMode == ParticleSystemRenderMode.Stretch)
        {
            Vector3 velocity = local ? toWorld.MultiplyVector(particle.velocity) : particle.velocity;
            Vector3 sight = centre - eye;
            Vector3 across = Vector3.Cross(sight, velocity);
            // Head-on (or still) there is no direction to draw it out along: it stays a square.
            if (across.sqrMagnitude > 1e-8f * sight.sqrMagnitude * velocity.sqrMagnitude && velocity.sqrMagnitude > 1e-8f)
            {
                Vector3 along = Vector3.ProjectOnPlane(velocity, sight.normalized).normalized;
                up = along * ((particle.size * lengthScale + velocity.magnitude * velocityScale) * 0.5f);
                right = across.normalized * (particle.size * 0.5f);
            }
        }
        bottomLeft = centre - right - up;
        bottomRight = centre + right - up;
        topRight = centre + right + up;
        topLeft = centre - right + up;
    }
}
