using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.Replay;

namespace Redline.Game.Race;

// The race's side of the replay and the time-trial ghost.
partial class RaceManager
{
    public const string GhostName = "Ghost";
    public const string GhostShaderName = "Transparent/Diffuse";
    public const float AutoReplayFadeSpeed = 0.5f;

    /// <summary>The replay manager on this object, which the race records with.</summary>
    ReplayManager? replay => GetComponent<ReplayManager>();

    void StartRecording(Statistics[] racers)
    {
        if (enableReplay && replay is { } manager) manager.GetRacersAndStartRecording(racers);
    }

    void StopRecording() => ReplayManager.instance?.StopRecording();

    /// <summary>Plays the replay at once when the player's race ends, behind a fade, from the cinematic camera.</summary>
    public void AutoStartReplay()
    {
        ReplayManager? manager = ReplayManager.instance;
        if (manager is null || manager.GetTotalFrames() < 1) return;
        RaceUI.instance?.ScreenFadeOut(AutoReplayFadeSpeed);
        _raceState = RaceState.Replay;
        manager.BeginPlayback();
        CameraManager.instance?.ActivateCinematicCamera();
        manager.DisableInputs();
    }

    /// <summary>Replaces the ghost with a translucent copy of <paramref name="racer"/> that plays its ghost frames from the start.</summary>
    public void CreateGhostVehicle(GameObject racer)
    {
        if (activeGhostCar) Destroy(activeGhostCar);
        GameObject ghost = Instantiate(racer, Vector3.zero, Quaternion.identity);
        ghost.name = GhostName;
        ghost.tag = GameObject.Untagged;
        activeGhostCar = ghost;
        ChangeLayer(ghost, IgnoreCollisionLayer);
        ChangeMaterial(ghost);
        DisableRacerInput(ghost);
        ghost.GetComponent<GhostVehicle>()?.StartGhost();
    }

    /// <summary>
    /// Makes every renderer of the copy translucent: the ghost material when one is set and asked for,
    /// otherwise its own materials through the ghost shader at <see cref="ghostAlpha"/>.
    /// </summary>
    public void ChangeMaterial(GameObject racer)
    {
        // Without a ghost material to use, the tinted copies are the only way to a translucent ghost.
        Material? replacement = useGhostMaterial ? ghostMaterial : null;
        Shader? shader = ghostShader ?? Shader.Find(GhostShaderName);
        foreach (Renderer renderer in racer.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            int slots = renderer.sharedMaterials.Length;
            if (slots == 0) continue;
            if (replacement is not null)
            {
                var all = new Material[slots];
                Array.Fill(all, replacement);
                renderer.sharedMaterials = all;
                continue;
            }
            foreach (Material material in renderer.materials) Tint(material, shader);
        }
    }

    void Tint(Material material, Shader? shader)
    {
        if (shader is not null) material.shader = shader;
        Color color = material.color;
        material.color = new Color(color.r, color.g, color.b, ghostAlpha);
    }
}
