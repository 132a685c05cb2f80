using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>The finish of a track: its victory particle objects come on when the player wins.</summary>
public sealed class FinishPoint : Behaviour
{
    public List<GameObject> victoryParticles = new();

    public void ShowVictory()
    {
        foreach (GameObject particles in victoryParticles)
        {
            if (particles) particles.SetActive(true);
        }
    }
}
