using Redline.Engine;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    /// <summary>Bends tighter than this (degrees per metre, about a 130 m radius) get kerbs.</summary>
    const float KerbCurvature = 0.45f;
    const float KerbReach = 15f;
    const float ZoneRamp = 15f;

    /// <summary>Sign of a side index: the left (0) is −1, the right (1) is +1.</summary>
    static int Sign(int side) => side == 0 ? -1 : 1;

    void LayOutSections()
    {
        var kerbed = KerbedSamples();
        var kerbWidth = _file.Road!.KerbWidth;
        for (var i = 0; i < _samples.Count; i++)
        {
            var f = _samples[i];
            ref var s = ref _sections[i];
            s.kerbed = kerbed[i];
            s.edgeL = f.Across(-f.halfWidth);
            s.edgeR = f.Across(f.halfWidth);
            s.kerbL = f.Across(-f.halfWidth - kerbWidth);
            s.kerbR = f.Across(f.halfWidth + kerbWidth);
            (s.runoffWidthL, s.surfaceL) = RunoffAt(f.distance, -1);
            (s.runoffWidthR, s.surfaceR) = RunoffAt(f.distance, 1);
            // The run-off lies level across, falling a little away from the road so water would drain.
            s.runoffL = s.kerbL - f.flatRight * s.runoffWidthL + Vector3.down * (0.02f * s.runoffWidthL);
            s.runoffR = s.kerbR + f.flatRight * s.runoffWidthR + Vector3.down * (0.02f * s.runoffWidthR);
        }
    }

    /// <summary>Run-off width and surface on one side at a distance; zones blend their width in over a few metres.</summary>
    (float width, string surface) RunoffAt(float distance, int sign)
    {
        var width = _file.Runoff!.Width;
        var surface = _file.Runoff.Surface;
        foreach (var zone in _file.RunoffZones!)
        {
            if (!TrackSides.Covers(zone.Side, sign)) continue;
            var from = _path.DistanceAt(zone.From);
            var span = _path.Ahead(from, _path.DistanceAt(zone.To));
            var into = _path.Ahead(from, distance);
            if (into > span) continue;
            surface = zone.Surface;
            width = Mathf.Lerp(width, zone.Width, Mathf.Min(into, span - into) / ZoneRamp);
        }
        return (width, surface);
    }

    bool[] KerbedSamples()
    {
        var n = _samples.Count;
        var kerbed = new bool[n];
        switch (_file.Road!.Kerbs)
        {
            case "all":
                Array.Fill(kerbed, true);
                return kerbed;
            case "none":
                return kerbed;
        }
        var curved = new bool[n];
        for (var i = 0; i < n; i++) curved[i] = Mathf.Abs(_path.Curvature(_samples[i].distance)) >= KerbCurvature;
        // Kerbs start before the bend and run out after it.
        for (var i = 0; i < n; i++)
        {
            if (!curved[i]) continue;
            for (var j = 0; j < n; j++)
            {
                var gap = Mathf.Min(_path.Ahead(_samples[i].distance, _samples[j].distance), _path.Ahead(_samples[j].distance, _samples[i].distance));
                if (gap <= KerbReach) kerbed[j] = true;
            }
        }
        return kerbed;
    }

    /// <summary>The embankment from the run-off's edge down (or up) to the land, once the land is known.</summary>
    void FinishSkirts()
    {
        for (var i = 0; i < _samples.Count; i++)
        {
            var f = _samples[i];
            ref var s = ref _sections[i];
            s.skirtL = SkirtEnd(s.runoffL, -f.flatRight);
            s.skirtR = SkirtEnd(s.runoffR, f.flatRight);
        }
    }

    Vector3 SkirtEnd(Vector3 from, Vector3 outward)
    {
        var end = from + outward * SkirtWidth;
        // A steep drop gets a wider, gentler bank.
        var drop = from.y - _ground.HeightAt(end.x, end.z);
        if (drop > SkirtWidth * 0.6f) end = from + outward * Mathf.Min(drop * 1.6f, 24f);
        return new Vector3(end.x, _ground.HeightAt(end.x, end.z) - 0.15f, end.z);
    }
}
