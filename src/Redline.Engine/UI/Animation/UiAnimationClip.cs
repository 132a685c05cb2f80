namespace Redline.Engine.UI;

/// <summary>What a clip's track drives on its target object.</summary>
public enum UiProperty { Alpha, Scale, ScaleX, ScaleY, PositionX, PositionY, Rotation, Color }

/// <summary>
/// A short keyframed animation of UI properties. Tracks address objects by a path below the animator
/// ("" is the animator's own object, "Label" a child); values between keys are interpolated linearly.
/// </summary>
public sealed class UiAnimationClip
{
    public sealed class Track
    {
        public string path = "";
        public UiProperty property;
        public (float time, float value)[] keys = [];
        public (float time, Color value)[] colorKeys = [];
    }

    public readonly List<Track> tracks = new();
    public bool loop;

    /// <summary>Time of the last key of any track; the animator asks every frame.</summary>
    public float length
    {
        get
        {
            if (tracks.Count == 0) return 0;
            float last = float.NegativeInfinity;
            foreach (var t in tracks)
                last = Math.Max(last, Math.Max(t.keys.Length > 0 ? t.keys[^1].time : 0, t.colorKeys.Length > 0 ? t.colorKeys[^1].time : 0));
            return last;
        }
    }

    public UiAnimationClip Animate(string path, UiProperty property, params (float time, float value)[] keys)
    {
        tracks.Add(new Track { path = path, property = property, keys = keys.OrderBy(k => k.time).ToArray() });
        return this;
    }

    public UiAnimationClip Animate(string path, params (float time, Color value)[] keys)
    {
        tracks.Add(new Track { path = path, property = UiProperty.Color, colorKeys = keys.OrderBy(k => k.time).ToArray() });
        return this;
    }

    public UiAnimationClip Looping(bool value = true)
    {
        loop = value;
        return this;
    }

    internal static float Sample((float time, float value)[] keys, float t)
    {
        if (keys.Length == 0) return 0;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return keys[^1].value;
    }

    internal static Color Sample((float time, Color value)[] keys, float t)
    {
        if (keys.Length == 0) return Color.white;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
            }
        return keys[^1].value;
    }
}
