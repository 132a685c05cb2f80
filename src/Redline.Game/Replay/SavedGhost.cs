using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Replay;

/// <summary>
/// A track's best lap kept in the data folder, "ghosts/" + the track's scene name + ".ghost", raced against
/// in later time trials. Little-endian binary: the magic "RMGH", the format version, the lap time, the
/// physics step the frames were recorded at, the frame, chassis and split counts, the splits, the frames
/// (17 floats each), the chassis rotations (4 floats each), then a SHA-256 of everything before it.
/// A file of another version, a damaged or a truncated one is ignored with a warning.
/// </summary>
public sealed class SavedGhost
{
    public const int FormatVersion = 1;
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";
    static ReadOnlySpan<byte> Magic => "RMGH"u8;
    const int HeaderBytes = 4 + 4 + 4 + 4 + 4 + 4 + 4;
    const int FrameFloats = 17, ChassisFloats = 4, DigestBytes = 32;
    /// <summary>An hour of frames at the usual step: anything longer is not a lap this game recorded.</summary>
    const int MaxFrames = 180_000;

    public float lapTime;
    public float stepSeconds;
    public List<VehicleState> frames = new();
    public List<MotorbikeChassisState> chassis = new();
    public List<float> splits = new();

    /// <summary>The ghost file of a track; characters a file name cannot take become '_'.</summary>
    public static string PathFor(string trackName)
    {
        var name = new StringBuilder(trackName.Length);
        foreach (char c in trackName) name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        if (name.Length == 0) name.Append('_');
        return Path.Combine(Application.persistentDataPath, FolderName, name + Extension);
    }

    public byte[] ToBytes()
    {
        int length = HeaderBytes + 4 * (splits.Count + FrameFloats * frames.Count + ChassisFloats * chassis.Count) + DigestBytes;
        var bytes = new byte[length];
        var writer = new Writer(bytes);
        writer.Bytes(Magic);
        writer.Int(FormatVersion);
        writer.Float(lapTime);
        writer.Float(stepSeconds);
        writer.Int(frames.Count);
        writer.Int(chassis.Count);
        writer.Int(splits.Count);
        foreach (float split in splits) writer.Float(split);
        foreach (VehicleState frame in frames) writer.Frame(frame);
        foreach (MotorbikeChassisState state in chassis) writer.Quaternion(state.chassisRot);
        SHA256.HashData(bytes.AsSpan(0, length - DigestBytes), bytes.AsSpan(length - DigestBytes));
        return bytes;
    }

    /// <summary>Reads a ghost from bytes; null, with the reason, when they are not a whole ghost of this format.</summary>
    public static SavedGhost? FromBytes(ReadOnlySpan<byte> bytes, out string problem)
    {
        if (bytes.Length < HeaderBytes + DigestBytes || !bytes[..4].SequenceEqual(Magic))
        {
            problem = "it is not a ghost file";
            return null;
        }
        var reader = new Reader(bytes[4..]);
        int version = reader.Int();
        if (version != FormatVersion)
        {
            problem = $"it is from format version {version}, this game reads version {FormatVersion}";
            return null;
        }
        var ghost = new SavedGhost { lapTime = reader.Float(), stepSeconds = reader.Float() };
        int frameCount = reader.Int(), chassisCount = reader.Int(), splitCount = reader.Int();
        bool countsFit = frameCount is >= 0 and <= MaxFrames && chassisCount >= 0 && chassisCount <= frameCount && splitCount is >= 0 and <= 1000;
        long expected = HeaderBytes + 4L * (splitCount + FrameFloats * (long)frameCount + ChassisFloats * (long)chassisCount) + DigestBytes;
        if (!countsFit || bytes.Length != expected)
        {
            problem = !countsFit ? "its header is damaged" : bytes.Length < expected ? "it is truncated" : "its length does not match its contents";
            return null;
        }
        Span<byte> digest = stackalloc byte[DigestBytes];
        SHA256.HashData(bytes[..^DigestBytes], digest);
        if (!digest.SequenceEqual(bytes[^DigestBytes..]))
        {
            problem = "its checksum does not match";
            return null;
        }
        for (int k = 0; k < splitCount; k++) ghost.splits.Add(reader.Float());
        ghost.frames.Capacity = frameCount;
        for (int k = 0; k < frameCount; k++) ghost.frames.Add(reader.Frame());
        if (!(ghost.lapTime > 0 && ghost.stepSeconds > 0) || !ghost.frames.TrueForAll(IsFinite))
        {
            problem = "it holds impossible numbers";
            return null;
        }
        ghost.chassis.Capacity = chassisCount;
        for (int k = 0; k < chassisCount; k++) ghost.chassis.Add(new MotorbikeChassisState { chassisRot = reader.Quaternion() });
        problem = "";
        return ghost;
    }

    /// <summary>The ghost saved at <paramref name="path"/>, or null when there is none or it cannot be used (logged).</summary>
    public static SavedGhost? Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved ghost {path} cannot be read ({e.Message}); racing without it.");
            return null;
        }
        SavedGhost? ghost = FromBytes(bytes, out string problem);
        if (ghost is null) Log.Warning($"The saved ghost {path} is ignored: {problem}.");
        return ghost;
    }

    static bool IsFinite(VehicleState s) =>
        float.IsFinite(s.Position.x + s.Position.y + s.Position.z + s.Velocity.x + s.Velocity.y + s.Velocity.z)
        && float.IsFinite(s.Rotation.x + s.Rotation.y + s.Rotation.z + s.Rotation.w);

    ref struct Writer(Span<byte> target)
    {
        readonly Span<byte> _target = target;
        int _at;

        public void Bytes(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(_target[_at..]);
            _at += bytes.Length;
        }

        public void Int(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(_target[_at..], value);
            _at += 4;
        }

        public void Float(float value)
        {
            BinaryPrimitives.WriteSingleLittleEndian(_target[_at..], value);
            _at += 4;
        }

        public void Vector(Vector3 v)
        {
            Float(v.x);
            Float(v.y);
            Float(v.z);
        }

        public void Quaternion(Quaternion q)
        {
            Float(q.x);
            Float(q.y);
            Float(q.z);
            Float(q.w);
        }

        public void Frame(in VehicleState s)
        {
            Vector(s.Position);
            Quaternion(s.Rotation);
            Vector(s.Velocity);
            Vector(s.AngularVelocity);
            Float(s.Throttle);
            Float(s.Brake);
            Float(s.Handbrake);
            Float(s.Steer);
        }
    }

    ref struct Reader(ReadOnlySpan<byte> source)
    {
        readonly ReadOnlySpan<byte> _source = source;
        int _at;

        public int Int()
        {
            int value = BinaryPrimitives.ReadInt32LittleEndian(_source[_at..]);
            _at += 4;
            return value;
        }

        public float Float()
        {
            float value = BinaryPrimitives.ReadSingleLittleEndian(_source[_at..]);
            _at += 4;
            return value;
        }

        Vector3 Vector() => new(Float(), Float(), Float());

        public Quaternion Quaternion() => new(Float(), Float(), Float(), Float());

        public VehicleState Frame() => new()
        {
            Position = Vector(),
            Rotation = Quaternion(),
            Velocity = Vector(),
            AngularVelocity = Vector(),
            Throttle = Float(),
            Brake = Float(),
            Handbrake = Float(),
            Steer = Float(),
        };
    }
}
