/*
 * Builds the invisible and painted parts a race runs on: route waypoints, grid slots, checkpoint
 * and brake triggers, finish line, nitro pads and camera spots. BuildMarkers runs one builder per
 * kind and returns their parent objects together. Positions are distances along _path, turned into
 * frames with FrameAt, so objects follow bends and slopes. The grid, the finish line and the nitro
 * pads paint into one shared SurfaceMesh, which becomes a mesh only after they have all run.
 * Volume gives checkpoints, finish line and brake pieces their trigger boxes, using the run-off
 * widths from RunoffAt.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Content.Sounds;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    public const string FinishLineTag = "FinishLine";
    public const string NitroTag = "NitroTrigger";
    /// <summary>
    /// Paint floats this many metres above the asphalt, since two surfaces at the same height would
    /// flicker through each other.
    /// </summary>
    const float DecalLift = 0.03f;
    /// <summary>
    /// Longest stretch of brake zone, in metres, that one straight box covers; longer pieces would
    /// cut across bends.
    /// </summary>
    const float BrakeZonePiece = 30f;
    /// <summary>
    /// The drag a brake zone puts on the player's bike: about the racers' braking at top speed (3 g at 60 m/s),
    /// gentler lower down, where the default (1.4) stops a fast bike harder than any brake.
    /// </summary>
    const float PlayerZoneDrag = 0.5f;

    /// <summary>
    /// All the members share one type, so the compiler can't catch two swapped arguments: the order
    /// here must match the constructor call in BuildMarkers.
    /// </summary>
    readonly record struct Markers(
        GameObject route,
        GameObject grid,
        GameObject checkpoints,
        GameObject finishLine,
        GameObject finishPoint,
        GameObject timeTrialStart,
        GameObject cameraSpots,
        GameObject nitroPads,
        GameObject brakeZones);

    Markers BuildMarkers()
    {
        var markings = new SurfaceMesh();
        // Arguments are evaluated left to right, so this is also the order in which the parent
        // objects are created.
        var markers = new Markers(
            BuildRoute(),
            BuildGrid(markings),
            BuildCheckpoints(),
            BuildFinishLine(markings),
            BuildFinishPoint(),
            Place(Child("Time Trial Start"), _path.FrameAt(_start - TrackLayout.TimeTrialRunUp)),
            BuildCameraSpots(),
            BuildNitroPads(markings),
            BuildBrakeZones());
        // Has to follow the last builder that paints, BuildNitroPads, or its quads would be
        // missing from the mesh.
        AddMesh(Child("Markings"), markings.ToMesh("Markings"));
        return markers;
    }

    /// <summary>
    /// Here across is in metres from the centre line, negative to the left; the object is returned
    /// so the call can stand as an argument.
    /// </summary>
    static GameObject Place(GameObject go, TrackFrame frame, float across = 0f)
    {
        go.transform.SetPositionAndRotation(frame.Across(across), frame.rotation);
        return go;
    }

    /// <summary>Waypoints along the centre line from just past the start line on: closer in bends so the route keeps to the road.</summary>
    GameObject BuildRoute()
    {
        var route = Child("Route");
        var index = 0;
        // The loop has no condition and ends only at the break, once the gap left back to the
        // first waypoint is no longer than a normal step.
        for (var along = 0f; ;)
        {
            var frame = _path.FrameAt(_start + TrackLayout.RouteLead + along);
            Place(Child($"Waypoint {index++:000}", route), frame);
            var bend = Mathf.Abs(_path.Curvature(frame.distance));
            // Allows about 12 degrees of turn per gap: a bend of 1 degree per metre gives 12 m,
            // one of 1.5 or more gives the 8 m minimum. On a straight the 0.01 floor avoids a
            // division by zero and the upper limit applies.
            var step = Mathf.Clamp(12f / Mathf.Max(bend, 0.01f), 8f, TrackLayout.WaypointSpacing);
            var remaining = _path.length - along;
            if (remaining <= step) break;
            // The last two gaps share what is left, so the loop closes without a short or long step.
            if (remaining < step * 1.5f) step = remaining * 0.5f;
            along += step;
        }
        // The circuit collects its waypoints from the children, so they must exist by now, and the
        // cached distances are worked out after that.
        var circuit = route.AddComponent<WaypointCircuit>();
        circuit.AddWaypointsFromChildren();
        circuit.CachePositionsAndDistances();
        return route;
    }

    /// <summary>Two staggered columns behind the line, pole on the inside of the first bend.</summary>
    GameObject BuildGrid(SurfaceMesh markings)
    {
        var grid = Child("Grid");
        grid.AddComponent<SpawnpointContainer>();
        // Stays 1 when no bend is found in the 800 m searched.
        var poleSide = 1;
        for (var ahead = 0f; ahead < 800f; ahead += 5f)
        {
            var bend = _path.Curvature(_start + ahead);
            // Curves gentler than 0.6 degrees per metre, about a 95 m radius, don't decide the
            // pole side.
            if (Mathf.Abs(bend) < 0.6f) continue;
            poleSide = bend > 0f ? 1 : -1;
            break;
        }
        for (var slot = 0; slot < _file.Start!.GridSlots; slot++)
        {
            // The slot's across value is a fraction of the half width, which is why it is
            // multiplied by halfWidth below, both for the slot and for its bar.
            var (back, across) = TrackLayout.GridSlot(slot, poleSide);
            var frame = _path.FrameAt(_start - back);
            Place(Child($"Slot {slot + 1:00}", grid), frame, across * frame.halfWidth);
            // A white bar across the front of each slot.
            var front = _path.FrameAt(_start - back + 1.2f);
            // Uses the half width at the bar itself, so the bar keeps its share of the road where
            // the width changes.
            var centre = across * front.halfWidth;
            Decal(markings, front, centre - 1.1f, centre + 1.1f, 0f, 0.25f, TrackColors.Line);
        }
        return grid;
    }

    GameObject BuildCheckpoints()
    {
        var container = Child("Checkpoints");
        container.AddComponent<CheckpointContainer>();
        // Sorts by distance ridden from the start, not by position on the path. On a 1000 m lap
        // starting at 900, a checkpoint at 50 counts as 150 and comes before one at 800, which
        // counts as 900. The children end up in this riding order.
        var ordered = _file.Checkpoints!.OrderBy(c => _path.Ahead(_start, _path.DistanceAt(c.At))).ToList();
        // Timed checkpoints and speed traps are numbered separately, though they share one
        // container and one order.
        int times = 0, traps = 0;
        foreach (var checkpoint in ordered)
        {
            var trap = checkpoint.Type == TrackCheckpointTypes.Speedtrap;
            var go = Child(trap ? $"Speed Trap {++traps}" : $"Checkpoint {++times}", container);
            Volume(go, _path.DistanceAt(checkpoint.At), 3f);
            var component = go.AddComponent<Checkpoint>();
            component.checkpointType = trap ? CheckpointType.Speedtrap : CheckpointType.TimeCheckpoint;
            component.timeToAdd = checkpoint.TimeToAdd;
            // The volume's own sound, heard from where it stands whenever the player passes.
            var sound = go.AddComponent<AudioSource>();
            sound.clip = RaceSoundBank.Clip(trap ? RaceSoundBank.SpeedTrapCue : RaceSoundBank.CheckpointCue);
            sound.playOnAwake = false;
            sound.spatialBlend = 1f;
            sound.volume = 0.6f;
        }
        return container;
    }

    GameObject BuildFinishLine(SurfaceMesh markings)
    {
        var line = Child("Finish Line");
        line.tag = FinishLineTag;
        Volume(line, _start, 2f);
        // A chequered band across the road.
        const float square = 0.75f;
        var frame = _path.FrameAt(_start);
        // Rounds up so the band reaches the far edge; the last square is trimmed to fit. A 10 m
        // road gets 14 columns, the last only 0.25 m wide.
        var columns = Mathf.CeilToInt(frame.width / square);
        for (var row = 0; row < 2; row++)
        for (var column = 0; column < columns; column++)
        {
            var left = -frame.halfWidth + column * square;
            var right = Mathf.Min(left + square, frame.halfWidth);
            // Row 0 lies just before the line and row 1 just after it, so the band straddles the
            // trigger's centre.
            Decal(markings, frame, left, right, (row - 1) * square, row * square, (row + column) % 2 == 0 ? TrackColors.KerbWhite : TrackColors.Tyre);
        }
        return line;
    }

    /// <summary>Above the line; its victory particles wait switched off until the player wins.</summary>
    GameObject BuildFinishPoint()
    {
        var frame = _path.FrameAt(_start);
        var point = Child("Finish Point");
        point.transform.SetPositionAndRotation(frame.position + Vector3.up * GantryHeight, frame.heading);
        var reach = frame.halfWidth + _file.Road!.KerbWidth;
        Victory(point, "Victory Confetti Left", frame.position - frame.flatRight * reach + Vector3.up * GantryHeight);
        Victory(point, "Victory Confetti Right", frame.position + frame.flatRight * reach + Vector3.up * GantryHeight);
        Victory(point, "Victory Burst", frame.position + Vector3.up * (GantryHeight + 2f));
        var finish = point.AddComponent<FinishPoint>();
        // Takes every child of the point, so the Victory calls must come first, and any other
        // child added here would be treated as victory particles too.
        for (var i = 0; i < point.transform.childCount; i++) finish.victoryParticles.Add(point.transform.GetChild(i).gameObject);
        return point;
    }

    void Victory(GameObject parent, string name, Vector3 position)
    {
        var go = Child(name, parent);
        go.transform.position = position;
        // Pitched up by 90 degrees so that the emitter's forward axis, along which the cone
        // sprays, points at the sky.
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        var main = particles.main;
        main.startLifetime = new MinMaxCurve(1.5f, 3f);
        main.startSpeed = new MinMaxCurve(6f, 12f);
        main.startSize = new MinMaxCurve(0.15f, 0.35f);
        main.startColor = new MinMaxGradient(new Color(1f, 0.85f, 0.1f), new Color(0.1f, 0.6f, 1f));
        main.gravityModifier = 0.6f;
        // Leaves room above the steady count: 90 a second living at most 3 s makes 270.
        main.maxParticles = 300;
        var emission = particles.emission;
        emission.rateOverTime = 90f;
        var shape = particles.shape;
        shape.angle = 35f;
        shape.radius = 0.5f;
        go.SetActive(false);
    }

    GameObject BuildCameraSpots()
    {
        var spots = Child("Camera Spots");
        var index = 0;
        foreach (var spot in _file.Cameras!)
        {
            var frame = _path.FrameAt(_path.DistanceAt(spot.At));
            var side = TrackSides.Sign(spot.Side);
            var (runoff, _) = RunoffAt(frame.distance, side);
            // Adds up everything between the centre line and the back of the barrier on that side,
            // so the spot's Distance counts from behind the barrier.
            var reach = frame.halfWidth + _file.Road!.KerbWidth + runoff + BarrierSetback + BarrierThickness + spot.Distance;
            var foot = frame.position + frame.flatRight * (side * reach);
            // Height counts from the road or the land, whichever is higher. With the road at 10 m,
            // land at 4 m and a Height of 3, the camera stands at 13 m and isn't sunk below the
            // road.
            var position = new Vector3(foot.x, Mathf.Max(frame.position.y, _ground.HeightAt(foot.x, foot.z)) + spot.Height, foot.z);
            var go = Child($"Camera Spot {++index:00}", spots);
            go.transform.SetPositionAndRotation(position, Quaternion.LookRotation(frame.position - position, Vector3.up));
        }
        return spots;
    }

    GameObject BuildNitroPads(SurfaceMesh markings)
    {
        var pads = Child("Nitro Pads");
        var index = 0;
        foreach (var pad in _file.Nitro!)
        {
            var distance = _path.DistanceAt(pad.At);
            var frame = _path.FrameAt(distance);
            var go = Child($"Nitro {++index}", pads);
            go.tag = NitroTag;
            // The box centre is 1 m up and the box 2.5 m high, so it reaches from 0.25 m below the
            // road to 2.25 m above it.
            go.transform.SetPositionAndRotation(frame.Across(pad.Offset) + frame.up * 1f, frame.rotation);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4f, 2.5f, 8f);
            // Tails at 3 m and 0.5 m before the centre and 2 m after it, each with its tip 1 m
            // further on, keep the arrows within the 8 m trigger.
            for (var chevron = 0; chevron < 3; chevron++) Chevron(markings, distance - 3f + chevron * 2.5f, pad.Offset);
        }
        return pads;
    }

    void Chevron(SurfaceMesh markings, float distance, float offset)
    {
        var tip = _path.FrameAt(distance + 1f);
        var tail = _path.FrameAt(distance);
        var lift = tip.up * DecalLift;
        // One arm per side, meeting at the centre of the tip. The corners run in opposite
        // directions on the two arms, so QuadFacing is given the up direction to face.
        for (var side = -1; side <= 1; side += 2)
        {
            var outerTail = tail.Across(offset + side * 1.6f) + lift;
            var innerTail = tail.Across(offset + side * 0.9f) + lift;
            var innerTip = tip.Across(offset + side * 0.35f) + lift;
            var outerTip = tip.Across(offset) + lift;
            markings.QuadFacing(outerTail, outerTip, innerTip, innerTail, tip.up, TrackColors.Nitro);
        }
    }

    /// <summary>Each zone in short pieces that follow the road; the riders' brake components go on the pieces.</summary>
    GameObject BuildBrakeZones()
    {
        var zones = Child("Brake Zones");
        var index = 0;
        foreach (var zone in _file.BrakeZones!)
        {
            var from = _path.DistanceAt(zone.From);
            // Measured forwards round the lap, so a zone may run across the point where the path's
            // distance starts again.
            var span = _path.Ahead(from, _path.DistanceAt(zone.To));
            var go = Child($"Brake Zone {++index}", zones);
            // At least one piece, even for a zone of no length. A 70 m zone gets 3 pieces of 23.3
            // m, centred 11.7, 35 and 58.3 m in.
            var pieces = Mathf.Max(1, Mathf.CeilToInt(span / BrakeZonePiece));
            for (var piece = 0; piece < pieces; piece++)
            {
                var length = span / pieces;
                var volume = Child($"Piece {piece + 1}", go);
                // The extra half metre makes neighbouring boxes overlap, so no gap opens between
                // them.
                Volume(volume, from + (piece + 0.5f) * length, length + 0.5f);
                // Brakezone and BrakeZone are two different components, told apart only by the
                // capital Z; each piece carries both.
                volume.AddComponent<Brakezone>().targetSpeed = zone.TargetSpeed;
                // The player's bike is let go at the racers' speed there, not held below it.
                var playerZone = volume.AddComponent<BrakeZone>();
                playerZone.minSpeed = zone.TargetSpeed / Bikes.BikeTemplates.RacerSpeedUnit.Factor();
                playerZone.dragValueToReduce = PlayerZoneDrag;
            }
        }
        return zones;
    }

    /// <summary>A trigger box across the road, kerbs and run-off at a distance, <paramref name="depth"/> metres long.</summary>
    void Volume(GameObject go, float distance, float depth)
    {
        // The sides may have different run-off, so the box is centred between its two ends rather
        // than on the road. Reaches of 10 m left and 14 m right give a 24 m box shifted 2 m right.
        // Its floor lies 1 m below the road's centre, so dips across the width stay covered.
        var frame = _path.FrameAt(distance);
        var (left, _) = RunoffAt(distance, -1);
        var (right, _) = RunoffAt(distance, 1);
        var kerb = _file.Road!.KerbWidth;
        var reachLeft = frame.halfWidth + kerb + left;
        var reachRight = frame.halfWidth + kerb + right;
        go.transform.SetPositionAndRotation(
            frame.position + frame.flatRight * ((reachRight - reachLeft) * 0.5f) + Vector3.up * (TrackLayout.VolumeHeight * 0.5f - 1f),
            frame.heading);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(reachLeft + reachRight, TrackLayout.VolumeHeight, depth);
    }

    /// <summary>A painted patch on the road between two offsets across and two distances along (relative to the frame).</summary>
    void Decal(SurfaceMesh markings, TrackFrame frame, float left, float right, float back, float front, Color color)
    {
        // Samples the road at both ends, so the patch bends and slopes with it. Expects left below
        // right and back below front; otherwise the corner order turns over and the patch faces
        // down.
        var near = _path.FrameAt(frame.distance + back);
        var far = _path.FrameAt(frame.distance + front);
        var lift = frame.up * DecalLift;
        markings.Quad(near.Across(left) + lift, far.Across(left) + lift, far.Across(right) + lift, near.Across(right) + lift, frame.up, color);
    }
}
