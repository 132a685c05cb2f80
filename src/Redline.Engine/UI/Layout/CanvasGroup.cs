namespace Redline.Engine.UI;

/// <summary>Fades, and switches input off for, a whole subtree: how panels fade in and out.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
