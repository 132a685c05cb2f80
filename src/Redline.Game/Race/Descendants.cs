using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>Containers define order: route nodes, grid slots and checkpoints are their descendants in hierarchy order.</summary>
internal static class Descendants
{
    /// <summary>Every object below <paramref name="root"/> (not the root itself), depth first in hierarchy order.</summary>
    public static List<GameObject> Of(GameObject? root)
    {
        var found = new List<GameObject>();
        if (root is not null) Collect(root.transform, found);
        return found;
    }

    private static void Collect(Transform node, List<GameObject> found)
    {
        for (int k = 0; k < node.childCount; k++)
        {
            Transform child = node.GetChild(k);
            found.Add(child.gameObject);
            Collect(child, found);
        }
    }
}
