/*
 * Keeps one list of objects per tag, so a look-up scans only the objects that carry it and skips
 * the inactive ones. Changed must be told of each tag change, because Removed searches only the
 * list of the object's current tag.
 */
namespace Redline.Engine;

/// <summary>Objects by tag, in creation order, so tag look-ups don't walk the whole scene.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new();

    public void Added(GameObject go) => ListFor(go.tag).Add(go);

    public void Changed(GameObject go, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out List<GameObject>? old)) old.Remove(go);
        // A retagged object goes to the end, behind those already carrying the new tag.
        ListFor(newTag).Add(go);
    }

    public void Removed(GameObject go)
    {
        if (_byTag.TryGetValue(go.tag, out List<GameObject>? list)) list.Remove(go);
    }

    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out List<GameObject>? list)) return null;
        foreach (GameObject go in list)
        {
            if (go.activeInHierarchy) return go;
        }
        return null;
    }

    public GameObject[] All(string tag)
    {
        if (!_byTag.TryGetValue(tag, out List<GameObject>? list)) return [];
        var result = new List<GameObject>();
        foreach (GameObject go in list)
        {
            if (go.activeInHierarchy) result.Add(go);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Creates the list on the first write; look-ups of an unknown tag add nothing.
    /// </summary>
    private List<GameObject> ListFor(string tag)
    {
        if (!_byTag.TryGetValue(tag, out List<GameObject>? list))
        {
            list = new List<GameObject>();
            _byTag[tag] = list;
        }
        return list;
    }
}
