using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Hud;

namespace Redline.Game.Race;

/// <summary>A volume that ends the race at once when the player's vehicle enters it; no reward, no finish.</summary>
public sealed class LevelFailTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.transform.root.CompareTag(Statistics.PlayerTag) || RaceManager.instance is not { } race) return;
        Log.Info("Level Failed!");
        race._raceState = RaceState.Complete;
        RaceUI.instance?.UpdateUIPanels();
    }
}
