/*
 * Holds one recorded run in memory and converts it to and from JSON. ReplayRecorder fills the
 * fields and calls ToJson when the run ends; ReplayPlayer gets its instance from Read, which loads
 * the bytes, parses them and lets From check and copy each value. Writer and reader share nothing
 * but the property names and array positions, so a change to one needs the same change in the
 * other. Optional values are left out when writing, and the reader's small helpers turn their
 * absence back into null, false, zero or empty.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Quorlix.Engine;

namespace Quorlix.Harness.Replay;

/// <summary>
/// A recorded run: the build that made it, the seed and the options that shape the run, every frame's length (the
/// changes), every input frame (the changes) and a check each second. Self-describing JSON, read defensively: a file
/// that is too big, too deep, cut off or of the wrong shape is refused with one reason.
/// </summary>
public sealed class ReplayFile
{
    public const string Kind = "quorlix-replay";
    /// <summary>
    /// Compared for equality, so raising it refuses older recordings as well as newer ones.
    /// </summary>
    public const int FormatVersion = 1;
    /// <summary>The largest replay read: about two hours of busy input.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;
    /// <summary>
    /// 6,480,000 frames, which is 30 hours at 60 frames a second.
    /// </summary>
    const int MaxFrames = 60 * 60 * 60 * 30;

    public string Build = "";
    public int Seed;
    public string? Start;
    public int? Season, Level;
    public float? Seconds;
    /// <summary>
    /// The enum member's name, such as DayEnd, not the command line's day-end; ReplayPlayer.Apply
    /// parses it back, and a name it does not know means no stop event.
    /// </summary>
    public string? Until;
    public int Width = 540, Height = 960;
    public bool Headless;
    public int Frames;
    /// <summary>
    /// The reason the recorded run ended, given again when the replay reaches Frames; if empty, the
    /// player says replay-end.
    /// </summary>
    public string Stop = "";
    public List<(int Frame, double Seconds)> Clock = new();
    public List<InputFrame> Input = new();
    /// <summary>
    /// Must be in ascending frame order, as the recorder adds them (60, 120, 180): the player only
    /// moves forward through the list, and nothing here sorts it.
    /// </summary>
    public List<ReplayCheck> Checks = new();

    /// <summary>This build of the game, as a replay names it.</summary>
    public static string ThisBuild => typeof(ReplayFile).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its block has to close and flush into the stream before ToArray
        // is called.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("type", Kind);
            w.WriteNumber("format", FormatVersion);
            w.WriteString("build", Build);
            w.WriteNumber("seed", Seed);
            if (Start != null) w.WriteString("start", Start);
            if (Season is int s) w.WriteNumber("season", s);
            if (Level is int l) w.WriteNumber("level", l);
            if (Seconds is float sec) w.WriteNumber("seconds", sec);
            if (Until != null) w.WriteString("until", Until);
            w.WriteNumber("width", Width);
            w.WriteNumber("height", Height);
            w.WriteBoolean("headless", Headless);
            w.WriteNumber("frames", Frames);
            w.WriteString("stop", Stop);
            w.WriteStartArray("clock");
            // Frame lengths are written unrounded, unlike the pointer and stick values, because
            // the replay's clock runs on them.
            foreach (var (f, dt) in Clock) { w.WriteStartArray(); w.WriteNumberValue(f); w.WriteNumberValue(dt); w.WriteEndArray(); }
            w.WriteEndArray();
            w.WriteStartArray("input");
            foreach (var i in Input) WriteInput(w, i);
            w.WriteEndArray();
            w.WriteStartArray("checks");
            foreach (var c in Checks)
            {
                w.WriteStartArray();
                // From reads these by position. Gold, level and season are all integers, so a
                // swapped pair would still load and show up only as a false difference.
                w.WriteNumberValue(c.Frame); w.WriteNumberValue(c.Gold); w.WriteNumberValue(c.Level); w.WriteNumberValue(c.Season); w.WriteNumberValue(c.Draws);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Writes a flag only when it departs from what ReadInput assumes for a missing one, which
    /// keeps frames short; "idle" is therefore the inverse of Active.
    /// </summary>
    static void WriteInput(Utf8JsonWriter w, InputFrame i)
    {
        w.WriteStartObject();
        w.WriteNumber("f", i.Frame);
        if (!i.Active) w.WriteBoolean("idle", true);
        w.WriteNumber("x", MathF.Round(i.Pointer.X, 2));
        w.WriteNumber("y", MathF.Round(i.Pointer.Y, 2));
        if (i.Held) w.WriteBoolean("held", true);
        if (i.Pressed) w.WriteBoolean("down", true);
        if (i.Released) w.WriteBoolean("up", true);
        // Keys are stored by enum name, so renumbering Key keeps old recordings readable while
        // renaming a member does not.
        if (i.Keys.Length > 0) { w.WriteStartArray("keys"); foreach (var k in i.Keys) w.WriteStringValue(k.ToString()); w.WriteEndArray(); }
        if (i.KeysPressed.Length > 0) { w.WriteStartArray("pressed"); foreach (var k in i.KeysPressed) w.WriteStringValue(k.ToString()); w.WriteEndArray(); }
        if (i.Typed.Length > 0) w.WriteString("typed", i.Typed);
        if (i.KeysOnly) w.WriteBoolean("keysonly", true);
        if (i.Stick != Vector2.Zero)
        {
            w.WriteNumber("sx", MathF.Round(i.Stick.X, 3));
            w.WriteNumber("sy", MathF.Round(i.Stick.Y, 3));
        }
        w.WriteNumber("w", i.Width);
        w.WriteNumber("h", i.Height);
        w.WriteEndObject();
    }

    /// <summary>Reads a replay; a file that cannot be played throws <see cref="ReplayFormatException"/> saying why.</summary>
    public static ReplayFile Read(string path)
    {
        // The limit is 67,108,864 bytes, so the cast to int loses nothing.
        var read = DataFolderFiles.Read(path, (int)MaxBytes);
        if (read.Status == DataFolderReadStatus.Missing) throw new ReplayFormatException("no such file");
        if (!read.IsRead) throw new ReplayFormatException(read.Problem ?? "unreadable");
        var bytes = read.Content;
        try
        {
            // The format nests four levels deep at most (root, input list, frame, key list), well
            // within 8. From copies everything out before the document is disposed.
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            return From(doc.RootElement);
        }
        catch (JsonException e) { throw new ReplayFormatException($"not readable JSON ({e.Message.Split('.')[0]})"); }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or KeyNotFoundException or ArgumentException)
        {
            // These come from the JSON accessors: a wrong kind, a number that does not fit, a
            // missing required property. A ReplayFormatException thrown by From matches neither
            // catch and keeps its own wording.
            throw new ReplayFormatException($"a value of the wrong kind ({e.Message.Split('.')[0]})");
        }
    }

    static ReplayFile From(JsonElement root)
    {
        // Has to come first, since looking up a property on anything but an object throws.
        if (root.ValueKind != JsonValueKind.Object) throw new ReplayFormatException("not a replay (the file is not an object)");
        if (Str(root, "type") != Kind) throw new ReplayFormatException("not a replay (no \"type\": \"" + Kind + "\")");
        int format = root.GetProperty("format").GetInt32();
        if (format != FormatVersion) throw new ReplayFormatException($"replay format {format}; this game plays format {FormatVersion}");
        // A missing width falls back to 540, but one outside 1 to 16384 is refused rather than
        // replaced.
        var r = new ReplayFile
        {
            Build = Str(root, "build") ?? "",
            Seed = root.GetProperty("seed").GetInt32(),
            Start = Str(root, "start"),
            Season = Int(root, "season", 0, 1_000_000),
            Level = Int(root, "level", 0, 4),
            Until = Str(root, "until"),
            Width = Int(root, "width", 1, 16384) ?? 540,
            Height = Int(root, "height", 1, 16384) ?? 960,
            Headless = root.TryGetProperty("headless", out var h) && h.GetBoolean(),
            Frames = Int(root, "frames", 0, MaxFrames) ?? throw new ReplayFormatException("no frame count"),
            Stop = Str(root, "stop") ?? "",
        };
        if (root.TryGetProperty("seconds", out var sec)) r.Seconds = Bounded(sec.GetSingle(), 0f, 1e7f, "seconds");
        // A frame may last 0 to 1 second: 0.0167 passes, 1.5 refuses the whole file.
        foreach (var c in root.GetProperty("clock").EnumerateArray())
            r.Clock.Add((Bounded(c[0].GetInt32(), 0, MaxFrames, "clock frame"), Bounded(c[1].GetDouble(), 0.0, 1.0, "frame length")));
        foreach (var i in root.GetProperty("input").EnumerateArray()) r.Input.Add(ReadInput(i));
        foreach (var c in root.GetProperty("checks").EnumerateArray())
            r.Checks.Add(new ReplayCheck(c[0].GetInt32(), c[1].GetInt32(), c[2].GetInt32(), c[3].GetInt32(), c[4].GetInt64()));
        return r;
    }

    /// <summary>
    /// Arguments are positional and several neighbours share a type, so their order must follow
    /// InputFrame's parameters exactly.
    /// </summary>
    static InputFrame ReadInput(JsonElement i) => new(
        Bounded(i.GetProperty("f").GetInt32(), 0, MaxFrames, "input frame"),
        !(i.TryGetProperty("idle", out var idle) && idle.GetBoolean()),
        new Vector2(Bounded(i.GetProperty("x").GetSingle(), -1e5f, 1e5f, "x"), Bounded(i.GetProperty("y").GetSingle(), -1e5f, 1e5f, "y")),
        Flag(i, "held"), Flag(i, "down"), Flag(i, "up"), Keys(i, "keys"), Keys(i, "pressed"),
        Str(i, "typed") is { } t ? (t.Length <= 256 ? t : throw new ReplayFormatException("typed text too long")) : "",
        Bounded(i.GetProperty("w").GetInt32(), 1, 16384, "width"), Bounded(i.GetProperty("h").GetInt32(), 1, 16384, "height"),
        new Vector2(Axis(i, "sx"), Axis(i, "sy")), Flag(i, "keysonly"));

    static float Axis(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? Bounded(v.GetSingle(), -1f, 1f, name) : 0f;

    static bool Flag(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.GetBoolean();

    static Key[] Keys(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) return Array.Empty<Key>();
        var keys = new List<Key>();
        foreach (var k in v.EnumerateArray())
            keys.Add(Enum.TryParse<Key>(k.GetString(), out var key) ? key : throw new ReplayFormatException($"unknown key {k.GetString()}"));
        return keys.ToArray();
    }

    /// <summary>
    /// Gives null both for a missing property and for a JSON null; Int below accepts only the
    /// missing one.
    /// </summary>
    static string? Str(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() : null;

    static int? Int(JsonElement e, string name, int min, int max) =>
        e.TryGetProperty(name, out var v) ? Bounded(v.GetInt32(), min, max, name) : null;

    /// <summary>
    /// Both ends are allowed: with a range of 0 to 4, level 4 passes and 5 gives "level out of
    /// bounds (5)".
    /// </summary>
    static T Bounded<T>(T value, T min, T max, string what) where T : IComparable<T> =>
        value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0 ? value : throw new ReplayFormatException($"{what} out of bounds ({value})");
}
