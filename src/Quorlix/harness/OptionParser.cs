/*
 * Turns the argument list into a filled RunOptions, a request for help, or the first problem met.
 * Parse walks the arguments from left to right, looks the option up in the rules table, lets its
 * Arity decide where the value comes from, and passes that value to the rule's delegate. The
 * delegate checks the value and writes it into the options only when it is good; an error text
 * ends the parse, and the partly filled options are dropped. The table is only read after
 * start-up, so calls do not affect one another.
 */
using Quorlix.Engine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorlix.Harness;

/// <summary>
/// Reads the command line strictly: every option is known, every value is checked, and an option
/// given twice is an error (except <c>--screenshot-at</c> and <c>--tap</c>, which may repeat). Values follow as the next
/// argument or after '='.
/// </summary>
public static partial class OptionParser
{
    /// <summary>
    /// OptionalInline takes a value only after '='. In "--autoplay lose" the option therefore
    /// counts as bare, and "lose" is then refused as an unexpected argument.
    /// </summary>
    enum Arity { None, Required, OptionalInline }

    /// <summary>
    /// The longest run: three days of game time. Up to there a float reading of the game clock (what game code
    /// sees in <c>Time.time</c>) still moves on every frame; the engine itself keeps time in double.
    /// </summary>
    public const float LongestRunSeconds = 3 * 86_400f;

    /// <summary>Applies a value; returns an error text (without the "quorlix: " prefix) or null.</summary>
    delegate string? Apply(RunOptions o, string? value);

    /// <summary>
    /// Repeatable only lifts the duplicate check in Parse. The delegate of such a rule has to add
    /// to a list, or a later use would overwrite an earlier one.
    /// </summary>
    sealed record Rule(Arity Arity, Apply Apply, bool Repeatable = false);

    /// <summary>
    /// Keys match by exact case. The name repeated inside a delegate only feeds its error message,
    /// so it must be kept in step with the key.
    /// </summary>
    static readonly Dictionary<string, Rule> rules = new()
    {
        ["--headless"] = new(Arity.None, (o, _) => { o.Headless = true; return null; }),
        ["--autoplay"] = new(Arity.OptionalInline, (o, v) => SetAutoplay(o, v)),
        ["--start"] = new(Arity.Required, (o, v) => Name("--start", v, n => o.Start = n)),
        ["--practice"] = new(Arity.Required, (o, v) => Name("--practice", v, n => o.Practice = n)),
        ["--season"] = new(Arity.Required, (o, v) => Int("--season", v, 0, 1_000_000, n => o.Season = n)),
        ["--level"] = new(Arity.Required, (o, v) => Int("--level", v, 0, 4, n => o.Level = n)),
        ["--seconds"] = new(Arity.Required, (o, v) => RunSeconds(v, s => o.Seconds = s)),
        ["--until"] = new(Arity.Required, (o, v) => SetUntil(o, v)),
        ["--seed"] = new(Arity.Required, (o, v) => Int("--seed", v, int.MinValue, int.MaxValue, n => o.Seed = n)),
        ["--data-dir"] = new(Arity.Required, (o, v) => Path("--data-dir", v, p => o.DataDir = p)),
        ["--screenshot"] = new(Arity.Required, (o, v) => Path("--screenshot", v, p => o.Screenshot = p)),
        ["--screenshot-at"] = new(Arity.Required, (o, v) => AddScreenshotAt(o, v), Repeatable: true),
        ["--tap"] = new(Arity.Required, (o, v) => AddTap(o, v), Repeatable: true),
        ["--key"] = new(Arity.Required, (o, v) => AddKey(o, v), Repeatable: true),
        ["--size"] = new(Arity.Required, (o, v) => SetSize(o, v)),
        ["--fullscreen"] = new(Arity.None, (o, _) => { o.Fullscreen = true; return null; }),
        ["--uncapped"] = new(Arity.None, (o, _) => { o.Uncapped = true; return null; }),
        ["--dev"] = new(Arity.None, (o, _) => { o.Dev = true; return null; }),
        ["--audio-out"] = new(Arity.Required, (o, v) => Path("--audio-out", v, p => o.AudioOut = p)),
        ["--gallery"] = new(Arity.Required, (o, v) => Name("--gallery", v, n => o.Gallery = n)),
        ["--record"] = new(Arity.Required, (o, v) => Path("--record", v, p => o.Record = p)),
        ["--replay"] = new(Arity.Required, (o, v) => Path("--replay", v, p => o.Replay = p)),
    };

    public static IEnumerable<string> OptionNames => rules.Keys;

    /// <summary>
    /// Help is answered when the walk reaches it, so an error further left wins: "--bogus --help"
    /// reports the unknown option.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h") return ParseResult.ShowHelp();
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return ParseResult.Fail($"unexpected argument \"{arg}\" (try --help)");

            // Only the first '=' splits, so "--data-dir=a=b" gives "a=b". "--data-dir=" gives an
            // empty string, not null: it counts as a value, and the rule has to refuse it.
            int eq = arg.IndexOf('=');
            string name = eq < 0 ? arg : arg[..eq];
            string? value = eq < 0 ? null : arg[(eq + 1)..];
            if (!rules.TryGetValue(name, out var rule)) return ParseResult.Fail($"unknown option {name} (try --help)");
            // The bare name is remembered, so "--seed 1 --seed=2" is caught although the two are
            // written differently.
            if (!seen.Add(name) && !rule.Repeatable) return ParseResult.Fail($"{name} is given more than once");

            switch (rule.Arity)
            {
                case Arity.None when value != null:
                    return ParseResult.Fail($"{name} takes no value");
                case Arity.Required when value == null:
                    // Only a double dash marks the next argument as an option, so "--seed -5"
                    // works. A value that itself starts with "--" must be given after '='.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        return ParseResult.Fail($"{name} needs a value (try --help)");
                    // Moving i on keeps the loop from reading the value again as an argument.
                    value = args[++i];
                    break;
            }
            string? error = rule.Apply(options, value);
            if (error != null) return ParseResult.Fail(error);
        }
        return ParseResult.Ok(options);
    }

    static string Bad(string option, string? value, string expected) => $"bad value for {option}: \"{value}\" (expected {expected})";

    /// <summary>
    /// Null is the bare option and means win. "casual" and "keys" are also playing to win, each
    /// with one extra flag.
    /// </summary>
    static string? SetAutoplay(RunOptions o, string? v)
    {
        switch (v)
        {
            case null or "win": o.Autoplay = AutoplayGoal.Win; return null;
            case "lose": o.Autoplay = AutoplayGoal.Lose; return null;
            case "casual": o.Autoplay = AutoplayGoal.Win; o.Casual = true; return null;
            case "keys": o.Autoplay = AutoplayGoal.Win; o.ByKeys = true; return null;
            default: return Bad("--autoplay", v, "win, lose, casual or keys");
        }
    }

    static string? SetUntil(RunOptions o, string? v)
    {
        switch (v)
        {
            case "day-end": o.Until = StopEvent.DayEnd; return null;
            case "season-end": o.Until = StopEvent.SeasonEnd; return null;
            default: return Bad("--until", v, "day-end or season-end");
        }
    }

    /// <summary>
    /// Spaces and digit separators are refused, and a number too large for int fails TryParse and
    /// gets the same message. A min of int.MinValue stands for "no range" in that message, as for
    /// --seed.
    /// </summary>
    static string? Int(string option, string? v, int min, int max, Action<int> set)
    {
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            return Bad(option, v, min == int.MinValue ? "a whole number" : $"a whole number from {min} to {max}");
        set(n);
        return null;
    }

    /// <summary>
    /// The number style allows no sign, exponent or spaces, so "-1" and "1e3" fail. TryParse can
    /// still yield NaN or infinity, which the IsFinite test stops.
    /// </summary>
    static bool TryParseSeconds(string? v, bool allowZero, out float seconds)
    {
        bool ok = float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
                  && float.IsFinite(seconds) && seconds >= 0f;
        return ok && (allowZero || seconds > 0f);
    }

    /// <summary>
    /// The limit itself is accepted: 259200 passes, 259201 does not.
    /// </summary>
    static string? RunSeconds(string? v, Action<float> set)
    {
        if (!TryParseSeconds(v, allowZero: false, out float s) || s > LongestRunSeconds)
            return Bad("--seconds", v, $"a number of seconds greater than 0 and at most {LongestRunSeconds:0}, the longest run");
        set(s);
        return null;
    }

    /// <summary>
    /// Checks the text only, not whether the path can be used. Inside this class the simple name
    /// Path means this method, so System.IO.Path must be written in full.
    /// </summary>
    static string? Path(string option, string? v, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(v) || v.Contains('\0')) return Bad(option, v, "a file or folder path");
        set(v);
        return null;
    }

    /// <summary>
    /// Checks the form only; RunPreflight compares --start and --practice with the known minigames.
    /// A passing name is never empty, which RunOptions.GalleryScene relies on when it reads the
    /// first letter.
    /// </summary>
    static string? Name(string option, string? v, Action<string> set)
    {
        if (v == null || !NamePattern().IsMatch(v)) return Bad(option, v, "a name of letters, digits and underscores");
        set(v);
        return null;
    }

    static string? AddScreenshotAt(RunOptions o, string? v)
    {
        // The first colon ends the seconds, so the file may contain more: "2.5:C:\a.png" gives 2.5
        // and "C:\a.png". A null value becomes -1 and fails the first test below, before v is
        // used.
        int colon = v?.IndexOf(':') ?? -1;
        if (colon <= 0 || colon == v!.Length - 1 || !TryParseSeconds(v[..colon], allowZero: true, out float s))
            return Bad("--screenshot-at", v, "SECONDS:FILE, for example 2.5:shot.png");
        o.ScreenshotsAt.Add(new ScheduledScreenshot(s, v[(colon + 1)..]));
        return null;
    }

    static string? AddKey(RunOptions o, string? v)
    {
        int colon = v?.IndexOf(':') ?? -1;
        // Enum.TryParse also accepts numbers, even ones without a named member. IsDefined refuses
        // those, and int.TryParse refuses digits that do match a member, so "3:Tab" passes and
        // "3:9" fails.
        if (colon <= 0 || !TryParseSeconds(v![..colon], allowZero: true, out float s)
            || !Enum.TryParse<Key>(v[(colon + 1)..], ignoreCase: true, out var key) || key == Key.None
            || !Enum.IsDefined(key) || int.TryParse(v[(colon + 1)..], out _))
            return Bad("--key", v, "SECONDS:KEY with KEY one of Enter, Tab, Space, Escape, Left, Right, Up, Down, PadSouth, ..., for example 3:Tab");
        o.Keys.Add(new ScheduledKey(s, key));
        return null;
    }

    static string? AddTap(RunOptions o, string? v)
    {
        var m = v == null ? null : TapPattern().Match(v);
        // The pattern only cuts the text into three; the parsers judge the parts. "1:2,3,4"
        // matches with "3,4" as Y, which then fails as a number. X and Y are limited by the
        // reference canvas, not by --size, since ScheduledTap.ToWindow scales them.
        if (m == null || !m.Success
            || !TryParseSeconds(m.Groups[1].Value, allowZero: true, out float s)
            || !TryParseCoordinate(m.Groups[2].Value, ScheduledTap.ReferenceWidth, out float x)
            || !TryParseCoordinate(m.Groups[3].Value, ScheduledTap.ReferenceHeight, out float y))
            return Bad("--tap", v, "SECONDS:X,Y with X from 0 to 1080 and Y from 0 to 1920, for example 12.5:540,1500");
        o.Taps.Add(new ScheduledTap(s, x, y));
        return null;
    }

    /// <summary>
    /// No lower bound is tested because the number style already refuses a minus sign. The maximum
    /// is inclusive.
    /// </summary>
    static bool TryParseCoordinate(string v, float max, out float c) =>
        float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out c) && float.IsFinite(c) && c <= max;

    static string? SetSize(RunOptions o, string? v)
    {
        var m = v == null ? null : SizePattern().Match(v);
        if (m == null || !m.Success
            || !int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(m.Groups[2].Value, CultureInfo.InvariantCulture, out int h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
            return Bad("--size", v, "WIDTHxHEIGHT in pixels, 64 to 16384, for example 540x960");
        o.Width = w;
        o.Height = h;
        // Width and Height have defaults, so this flag is what tells "--size 540x960" from no
        // --size.
        o.SizeGiven = true;
        return null;
    }

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex NamePattern();

    [GeneratedRegex("^([^:]+):([^,]+),(.+)$")]
    private static partial Regex TapPattern();

    /// <summary>
    /// Five digits at most keep both numbers within int; 99999 still parses and is then refused by
    /// the range check in SetSize.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,5})x([0-9]{1,5})$")]
    private static partial Regex SizePattern();
}
