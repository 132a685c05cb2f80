using Redline.Engine;
using Random = Redline.Engine.Random;

namespace Redline.Game.UI;

/// <summary>Shows one of its objects, drawn at random each time it is enabled and, optionally, again every interval.</summary>
public sealed class RandomObjectActivator : Behaviour
{
    public GameObject[] objects = [];
    public bool refreshRandom;
    public float refreshIntervalInSeconds = 30;

    protected override void OnEnable()
    {
        ActivateRandomObject();
        CancelInvoke(nameof(ActivateRandomObject));
        if (refreshRandom) InvokeRepeating(nameof(ActivateRandomObject), refreshIntervalInSeconds, refreshIntervalInSeconds);
    }

    public void ActivateRandomObject()
    {
        if (objects.Length == 0) return;
        foreach (GameObject item in objects) item?.SetActive(false);
        objects[Random.Range(0, objects.Length)]?.SetActive(true);
    }
}
