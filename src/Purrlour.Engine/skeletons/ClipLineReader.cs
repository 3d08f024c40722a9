/*
 * Turns what follows the bone and property of a clip line into a ClipLine that can be applied to
 * poses. The constructor sorts the words into named settings and plain ones; ClipReader then calls
 * Play, Jumps or Motion for the kind of line it needs. Plain words are keys for keyed lines, and a
 * span or start time for playing and swaying ones. Nothing changes after construction, so one
 * reader can serve several bones.
 */
namespace Purrlour.Engine;

/// <summary>Reads the keys, span and settings that follow the bone and the property in a line of a clip.</summary>
internal sealed class ClipLineReader
{
    private const float DefaultFade = 0.15f;

    private readonly Dictionary<string, string> settings = [];
    private readonly List<string> words = [];
    private readonly SourceLocation at;
    private readonly float clipLength;
    private readonly bool clipLoops;

    public ClipLineReader(OutlineLine line, int skip, float clipLength, bool clipLoops)
    {
        (at, this.clipLength, this.clipLoops) = (line.Location, clipLength, clipLoops);
        foreach ((string name, string? value) in line.Words.Skip(skip).Select(OutlineLine.SplitSetting))
        {
            // A bare hold is the one word without a value that counts as a setting; others are
            // kept as keys or spans. A setting given twice keeps its last value.
            if (value is null && name != "hold")
                words.Add(name);
            else
                settings[name] = value ?? "";
        }
    }

    public float Stagger => Number("stagger", 0);

    public ClipLine Play(int firstBone, Clip clip)
    {
        Allow("speed", "weight", "fade", "offset", "hold");
        float speed = Number("speed", 1), offset = Number("offset", 0);
        // A lone start time plays the clip once, and so does hold with no time, from 0. A span
        // such as 1..4, or neither time nor hold, makes it repeat.
        bool once = words is [var when] ? !when.Contains("..") : words is [] && settings.ContainsKey("hold");
        if (!once)
            return new PlayLine(firstBone, clip, Span(), repeats: true, speed, offset, Number("weight", 1));

        float from = words is [var start] ? Literal.Number(start, at) : 0;
        // A clip of 2 seconds with offset 0.5 and speed 1.5 lasts (2 - 0.5) / 1.5 = 1 second; at
        // speed 0 it has no end. Played backwards, the offset counts from the clip's end, so it
        // starts at 1.5 and runs down to 0.
        float length = speed == 0 ? float.PositiveInfinity : Math.Max(clip.Duration - offset, 0) / Math.Abs(speed);
        offset = speed < 0 ? clip.Duration - offset : offset;
        Stint stint = Between(from, from + length);
        return new PlayLine(firstBone, clip, stint, repeats: false, speed, offset, Number("weight", 1));
    }

    public ClipLine Jumps(int bone, Func<string, BonePose> read) =>
        new JumpLine(bone, [.. Keys().Select(key => (key.Time, read(key.Value)))]);

    public ClipLine Motion(int bone, Channel channel)
    {
        if (!settings.TryGetValue("sway", out string? swing))
            return new KeyLine(bone, channel, [.. Keys().Select(k => new ClipKey(k.Time, Value(k.Value), k.Ease))]);

        Allow("sway", "every", "phase", "around", "fade");
        // Moves and turns are added to a pose, so they swing around 0; scale, alpha and tint
        // multiply it, so they swing around 1. The comparison depends on the order of Channel's
        // members.
        Vector4 middle = settings.TryGetValue("around", out string? around) ? Value(around)
            : channel <= Channel.Turn ? Vector4.Zero : Vector4.One;
        float period = Number("every", clipLength);
        return period > 0
            ? new SwayLine(bone, channel, Span(), middle, Value(swing), period, Number("phase", 0))
            : throw at.Error("'every' must be more than 0");

        Vector4 Value(string text) => channel switch
        {
            Channel.Move or Channel.Scale => new Vector4(Literal.Pair(text, at), 0, 0),
            Channel.Tint => Literal.Color(text, at).ToVector(),
            _ => new Vector4(Literal.Number(text, at)),
        };
    }

    private List<(float Time, string Value, Ease? Ease)> Keys()
    {
        Allow();
        var keys = new List<(float Time, string, Ease?)>();
        foreach (string word in words)
        {
            string[] parts = word.Split(':');
            if (parts.Length is not (2 or 3))
                throw at.Error($"'{word}' is not time:value or time:value:ease");

            float time = Literal.Number(parts[0], at);
            // Equal times are allowed and make a jump, since KeyLine goes by the last key that is
            // due.
            if (keys.Count > 0 && time < keys[^1].Time)
                throw at.Error($"the key '{word}' is earlier than the one before it");

            // Without an ease, KeyLine holds the earlier value until this key's time.
            keys.Add((time, parts[1], parts switch
            {
                [_, _, "step"] => null,
                [_, _, var ease] => Literal.Choice<Ease>(ease, at),
                _ => Ease.InOutSine,
            }));
        }

        return keys.Count > 0 ? keys : throw at.Error("the line has no keys");
    }

    private Stint Span() => words switch
    {
        [] => Stint.Always,
        [var span] when span.Split("..") is [var from, var to] => Between(
            from == "" ? 0 : Literal.Number(from, at), to == "" ? clipLength : Literal.Number(to, at)),
        _ => throw at.Error($"'{string.Join(' ', words)}' is not a span such as 1..4"),
    };

    /// <summary>Nothing fades at a clip's first or last frame, unless that would leave a seam.</summary>
    private Stint Between(float from, float to)
    {
        if (to < from)
            throw at.Error($"'{words[0]}' ends before it begins");

        bool holds = settings.ContainsKey("hold"), opens = from <= 0, closes = to >= clipLength || holds;
        // A loop's end runs into its start, so a line that covers only part of it fades at both
        // ends. In a clip of 4 seconds, 0..2 only fades out, but if the clip loops it fades in as
        // well.
        if (clipLoops)
            opens = closes = opens && closes;

        float fade = Number("fade", DefaultFade);
        return new Stint(from, to, opens ? 0 : fade, closes ? 0 : fade, holds);
    }

    private float Number(string name, float otherwise) =>
        settings.TryGetValue(name, out string? text) ? Literal.Number(text, at) : otherwise;

    private void Allow(params string[] names)
    {
        if (settings.Keys.FirstOrDefault(name => name != "stagger" && !names.Contains(name)) is { } stranger)
            throw at.Error($"'{stranger}' means nothing on this line");
    }
}
