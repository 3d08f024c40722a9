/*
 * Turns the outline of a clips file into Clip objects whose lines address bones by index. ReadAll
 * checks the headers, then Read builds each clip and, on the way, those of the same file that it
 * plays, so a clip may play one further down. For other lines BonesOf finds the bones that the
 * first word names, and Bind makes a ClipLine for each through a shared ClipLineReader. Unknown
 * names throw, except for bones that mayBeAbsent excuses.
 */
using System.IO.Enumeration;

namespace Purrlour.Engine;

/// <summary>Reads the clips of a <c>.clips</c> file and binds them to a rig's bones.</summary>
internal sealed class ClipReader(Rig rig, IReadOnlyList<OutlineLine> file, Func<string, bool> mayBeAbsent)
{
    // A clip is null here while it is being read.
    private readonly Dictionary<OutlineLine, Clip?> clips = [];

    /// <summary>A * stands for any letters, but does not reach into a held rig.</summary>
    public static bool Matches(string pattern, string name) => pattern.Contains('*')
        ? pattern.Count('.') == name.Count('.') && FileSystemName.MatchesSimpleExpression(pattern, name, false)
        : pattern == name;

    public IEnumerable<Clip> ReadAll()
    {
        var names = new HashSet<string>();
        foreach (OutlineLine header in file)
        {
            if (header.Words is not (["clip", _, _] or ["clip", _, _, "loop"]))
                throw header.Error($"'{string.Join(' ', header.Words)}' is not 'clip NAME SECONDS'");
            if (!names.Add(header.Words[1]))
                throw header.Error($"there is already a clip '{header.Words[1]}'");
        }

        // Headers are checked at the call itself, but bodies are read only as the result is
        // enumerated.
        return file.Select(Read);
    }

    /// <summary>The lines of a clip, however they are indented.</summary>
    public static IEnumerable<OutlineLine> Body(OutlineLine header) =>
        header.Children.SelectMany(line => Body(line).Prepend(line));

    private Clip Read(OutlineLine header)
    {
        string name = header.Words[1];
        // The null entry marks a clip as being read. If a plays b and b plays a, the second visit
        // to a finds null and throws; a finished clip is reused.
        if (!clips.TryAdd(header, null))
            return clips[header] ?? throw header.Error($"the clip '{name}' plays itself");

        float duration = Literal.Number(header.Words[2], header.Location);
        if (duration < 0)
            throw header.Error($"the clip '{name}' has a negative length");

        bool isLoop = header.Words.Count > 3;
        var lines = new List<(ClipLine, float)>();
        var events = new List<(float Time, string)>();
        foreach (OutlineLine line in Body(header))
        {
            switch (line.Words)
            {
                case ["event", var time, var signal]:
                    events.Add((Literal.Number(time, line.Location), signal));
                    break;
                // The clip played here is bound to this same rig, so its bones begin at 0.
                case ["play", var placed, ..]:
                    OutlineLine other = file.FirstOrDefault(clip => clip.Words[1] == placed)
                        ?? throw line.Error($"there is no clip '{placed}'");
                    lines.Add((new ClipLineReader(line, 2, duration, isLoop).Play(0, Read(other)), 0));
                    break;
                case [_, var verb, _, ..]:
                    var reader = new ClipLineReader(line, verb == "play" ? 3 : 2, duration, isLoop);
                    // Bones come in the rig's order, so a stagger of 0.1 over three bones delays
                    // them by 0, 0.1 and 0.2 seconds.
                    lines.AddRange(BonesOf(line).Select((bone, i) => (Bind(line, reader, bone), i * reader.Stagger)));
                    break;
                default:
                    throw line.Error($"'{string.Join(' ', line.Words)}' is not 'BONE PROPERTY KEYS'");
            }
        }

        return clips[header] = new Clip(name, duration, isLoop, [.. lines], [.. events.OrderBy(e => e.Time)])
        {
            Location = header.Location,
        };
    }

    private int[] BonesOf(OutlineLine line)
    {
        // The pattern arm* takes arm1 and arm2 but not arm.hand, which has a dot more. Bones
        // without a name are never matched.
        int[] bones =
            [.. Enumerable.Range(0, rig.Bones.Length).Where(i => rig.Bones[i].Name is { } n && Matches(line.Head, n))];
        return bones.Length > 0 || mayBeAbsent(line.Head) ? bones : throw line.Error($"there is no bone '{line.Head}'");
    }

    private ClipLine Bind(OutlineLine line, ClipLineReader reader, int bone)
    {
        SourceLocation at = line.Location;
        string name = rig.Bones[bone].Name!;
        switch (line.Words[1])
        {
            case "play":
                Rig held = rig.Bones[bone].Held ?? throw at.Error($"'{name}' holds no rig");
                // A held rig's bones come straight after the bone that holds it, so its bone 0 is
                // bone + 1 here.
                return reader.Play(
                    bone + 1, held.FindClip(line.Words[2]) ?? throw at.Error($"{held} has no clip '{line.Words[2]}'"));
            case "wear":
                int slot = rig.SlotOf(bone);
                // The keys act on the slot, not on the bone named. For "none" they carry an empty
                // text, because JumpLine takes null to mean that a key leaves the attachment as it
                // is.
                return reader.Jumps(slot, text => new BonePose
                {
                    Wear = text == "none" ? ""
                        : rig.HasAttachment(slot, text) ? text
                        : throw at.Error($"'{name}' has no attachment '{text}'"),
                });
            case "show":
                return reader.Jumps(bone, text => new BonePose { Show = Literal.Flag(text, at) });
            case "layer":
                return reader.Jumps(bone, text => new BonePose { Layer = Literal.Integer(text, at) });
            default:
                return reader.Motion(bone, Literal.Choice<Channel>(line.Words[1], at));
        }
    }
}
