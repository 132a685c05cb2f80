/*
 * Walks the live root objects and calls the matching OnApplication method on the awake behaviours
 * beneath them, those on inactive objects included, one at a time.
 */
namespace Redline.Engine.Host;

/// <summary>Application focus, pause and quit, told to every awake behaviour that listens.</summary>
internal static class ApplicationEvents
{
    public enum Kind
    {
        Focus,
        Pause,
        Quit,
    }

    public static void Broadcast(EngineRuntime runtime, Kind kind, bool value)
    {
        foreach (GameObject root in runtime.scenes.LiveRoots())
        {
            foreach (Behaviour b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            {
                // Checked just before each call, as an earlier handler in the same pass may have
                // destroyed this behaviour.
                if (!b.awoken || b.isDestroyed) continue;
                try
                {
                    switch (kind)
                    {
                        // A behaviour whose matching callback flag is off falls through with no
                        // call; Quit ignores the value.
                        case Kind.Focus when b.callbacks.applicationFocus: b.OnApplicationFocus(value); break;
                        case Kind.Pause when b.callbacks.applicationPause: b.OnApplicationPause(value); break;
                        case Kind.Quit when b.callbacks.applicationQuit: b.OnApplicationQuit(); break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.OnApplication{kind} on '{b.gameObject.name}'");
                }
            }
        }
    }
}
