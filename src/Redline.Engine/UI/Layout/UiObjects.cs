namespace Redline.Engine.UI;

/// <summary>Creating and finding the pieces every UI object needs.</summary>
public static class UiObjects
{
    public static RectTransform RectOf(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>A new UI object under <paramref name="parent"/>, in the UI layer, with its rect.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name);
        go.layer = UiLayer;
        return RectOf(go);
    }

    public const int UiLayer = 5;
}
