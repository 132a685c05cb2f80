using System.Collections;
using Redline.Engine;

namespace Redline.Game.UI;

/// <summary>Brings a panel's parts in one after another, <see cref="delayValue"/> real seconds apart, then removes itself.</summary>
public sealed class EnableComponentsInOrder : Behaviour
{
    public float delayValue = 0.02f;
    public List<GameObject> componentsToEnableWithDelay = new();
    [NonSerialized] public WaitForSecondsRealtime? delay;

    protected override void Start() => StartCoroutine(EnableInOrder());

    private IEnumerator EnableInOrder()
    {
        delay = new WaitForSecondsRealtime(delayValue);
        yield return delay;
        foreach (GameObject item in componentsToEnableWithDelay)
        {
            if (item) item.SetActive(true);
            yield return delay;
        }
        Destroy(gameObject);
    }
}
