/*
 * Turns a SavedGhost into one byte array and back, leaving storage to the caller. Write lays down
 * header, frames and checksum; Read takes the same fields in the same order, so a change to one
 * side needs the same change to the other. Read stops at the first check that fails and returns
 * null with the reason, and it copies frames only after the header and the payload length agree.
 * The nested reader holds the position in the header and remembers a read past the end.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// The saved ghost's file: a header ("FWGHOST", version, byte order, the sizes of the frame records, track,
/// bicycle, lap time, frame counts), the frames as they lie in memory, and an FNV-1a checksum of everything
/// before it. Reading checks every part and says what is wrong, so a damaged or foreign file is refused whole.
/// </summary>
public static class GhostFile
{
    /// <summary>
    /// Read accepts this number alone. Raise it when the header changes or frame fields trade
    /// places, since the stored sizes reveal only a changed record size.
    /// </summary>
    public const int Version = 1;

    /// <summary>A lap longer than this (10 minutes of steps) is not a lap of any of the game's tracks.</summary>
    public const int MaxFrames = 30_000;

    private static readonly byte[] _magic = "FWGHOST\0"u8.ToArray();
    private const int ByteOrderMark = 0x01020304;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters; Read refuses a longer track or bicycle name.
    /// </summary>
    private const int MaxNameBytes = 200;

    public static byte[] Write(SavedGhost ghost)
    {
        ArgumentNullException.ThrowIfNull(ghost);
        var f = ghost.Frames;
        using var stream = new MemoryStream();
        // Closing the writer flushes the header before the frames go straight to the stream, and
        // leaveOpen keeps that stream usable afterwards.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(_magic);
            w.Write(Version);
            w.Write(ByteOrderMark);
            w.Write(Unsafe.SizeOf<VehicleState>());
            w.Write(Unsafe.SizeOf<MotorbikeChassisState>());
            w.Write(Unsafe.SizeOf<BicycleState>());
            w.Write(ghost.Track);
            w.Write(ghost.Bicycle);
            w.Write(ghost.LapSeconds);
            w.Write(f.vehicleState.Count);
            w.Write(f.motorbikeChassisState.Count);
            w.Write(f.bicycleState.Count);
        }
        f.vehicleState.WriteTo(stream);
        f.motorbikeChassisState.WriteTo(stream);
        f.bicycleState.WriteTo(stream);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // it is cut to Length. The sum is taken before the tail is added and so does not cover
        // itself.
        uint sum = Fnv1a(stream.GetBuffer().AsSpan(0, (int)stream.Length));
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(tail, sum);
        stream.Write(tail);
        return stream.ToArray();
    }

    /// <summary>The ghost in <paramref name="bytes"/>, or null with the reason it cannot be used.</summary>
    public static SavedGhost? Read(ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        // The shortest input let through is 12 bytes, 8 of signature and 4 of checksum, which
        // keeps both slices below in range.
        if (bytes.Length < _magic.Length + 4 || !bytes[.._magic.Length].SequenceEqual(_magic))
        {
            problem = "it is not a saved ghost";
            return null;
        }
        var body = bytes[..^4];
        // Checked before any field is read, so a damaged file is reported as damaged and not as a
        // wrong version or an odd lap.
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[^4..]) != Fnv1a(body))
        {
            problem = "its checksum does not match (the file is damaged)";
            return null;
        }
        var r = new SpanReader(body[_magic.Length..]);
        int version = r.Int();
        if (version != Version)
        {
            problem = $"it has version {version}; this game reads version {Version}";
            return null;
        }
        if (r.Int() != ByteOrderMark || r.Int() != Unsafe.SizeOf<VehicleState>() || r.Int() != Unsafe.SizeOf<MotorbikeChassisState>() || r.Int() != Unsafe.SizeOf<BicycleState>())
        {
            problem = "it was written by a machine or game that lays its frames out differently";
            return null;
        }
        string track = r.Name();
        string bicycle = r.Name();
        float lap = r.Float();
        int frames = r.Int();
        int chassis = r.Int();
        int bicycleFrames = r.Int();
        // One test covers all the reads above, because a failed read yields zero or an empty name
        // and leaves Ok false.
        if (!r.Ok)
        {
            problem = "its header is cut short";
            return null;
        }
        // Chassis and bicycle frames are each either absent or one per vehicle frame: 500 vehicle
        // frames go with 0 or 500 chassis frames, not 499.
        if (!float.IsFinite(lap) || lap <= 0f || frames < 2 || frames > MaxFrames || (chassis != 0 && chassis != frames) || (bicycleFrames != 0 && bicycleFrames != frames))
        {
            problem = $"its lap ({lap} s, {frames} frames, {chassis} chassis and {bicycleFrames} bicycle frames) makes no sense";
            return null;
        }
        var ghost = new SavedGhost(track, bicycle, lap, new RacerFrames());
        var payload = r.Rest;
        // Summed as long, so large counts from the header cannot wrap round to a matching length.
        long expected = ((long)frames * Unsafe.SizeOf<VehicleState>()) + ((long)chassis * Unsafe.SizeOf<MotorbikeChassisState>()) + ((long)bicycleFrames * Unsafe.SizeOf<BicycleState>());
        if (payload.Length != expected)
        {
            problem = $"it holds {payload.Length} bytes of frames where its header promises {expected}";
            return null;
        }
        // These int products cannot overflow, since the payload's own length equals the sum they
        // are part of.
        int a = frames * Unsafe.SizeOf<VehicleState>();
        int b = chassis * Unsafe.SizeOf<MotorbikeChassisState>();
        ghost.Frames.vehicleState.ReadFrom(payload[..a], frames);
        ghost.Frames.motorbikeChassisState.ReadFrom(payload.Slice(a, b), chassis);
        ghost.Frames.bicycleState.ReadFrom(payload[(a + b)..], bicycleFrames);
        return ghost;
    }

    /// <summary>
    /// Relies on uint multiplication wrapping at 32 bits. Write and Read share it, so any change
    /// here makes files already saved fail their checksum.
    /// </summary>
    private static uint Fnv1a(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        foreach (byte x in bytes) hash = (hash ^ x) * 16777619;
        return hash;
    }

    /// <summary>Reads the header's fields; past the end it reads zeros and remembers it did.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _at;

        public bool Ok { get; private set; } = true;

        public readonly ReadOnlySpan<byte> Rest => _at <= _bytes.Length ? _bytes[_at..] : [];

        public int Int() => Take(4) is { Length: 4 } s ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;

        public float Float() => BitConverter.Int32BitsToSingle(Int());

        /// <summary>A name as BinaryWriter writes a string: its length in 7-bit groups, then UTF-8.</summary>
        public string Name()
        {
            // Each byte adds 7 bits, lowest first, and a clear top bit ends the length: 0x96 0x01
            // gives 22 + 128 = 150.
            int length = 0;
            for (int shift = 0; shift < 35; shift += 7)
            {
                var b = Take(1);
                if (b.Length == 0) return "";
                length |= (b[0] & 0x7F) << shift;
                if ((b[0] & 0x80) == 0) break;
            }
            if (length > MaxNameBytes)
            {
                Ok = false;
                return "";
            }
            var text = Take(length);
            return text.Length == length ? Encoding.UTF8.GetString(text) : "";
        }

        private ReadOnlySpan<byte> Take(int n)
        {
            if (_at + n > _bytes.Length)
            {
                Ok = false;
                // One past the end makes each later read fail too, even one of zero bytes, and
                // makes Rest empty, so fields after a cut are not read from leftover bytes.
                _at = _bytes.Length + 1;
                return [];
            }
            var s = _bytes.Slice(_at, n);
            _at += n;
            return s;
        }
    }
}
