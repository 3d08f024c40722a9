using Purrlour.Engine.Synth;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Checks sounds, music and the table that names them.</summary>
public static class SoundCheck
{
    private const float Inaudible = -45, Ceiling = 0.891f;

    /// <summary>In LU: how far every effect stands above the loudest music, and the most effects differ by.</summary>
    public const float AboveMusic = 6, EffectsSpread = 5;

    /// <summary>The clip at an address, or all the clips of a <c>.sound</c> file.</summary>
    public static IEnumerable<AudioClip> ClipsAt(ContentStore content, string address) =>
        address.EndsWith(".sound", StringComparison.Ordinal)
            ? content.Load<SoundFile>(address).Names.Select(name => content.Load<AudioClip>($"{address}#{name}"))
            : [content.Load<AudioClip>(address)];

    public static IEnumerable<string> Clips(ContentStore content, string address) =>
        ClipsAt(content, address).SelectMany(clip =>
            Faults(clip.Render(), clip.Channels, clip.Loops).Select(fault => $"{Where(content, clip)}: {fault}"));

    /// <summary>An effect is told by the line that begins its recipe, and a piece of music by its file.</summary>
    private static string Where(ContentStore content, AudioClip clip) => clip.Name.Split('#') is [var file, var name]
        ? $"{content.Load<SoundFile>(file).Where(name)?.ToString() ?? file}: {name}"
        : clip.Name;

    public static IEnumerable<string> Faults(float[] samples, int channels, bool loops)
    {
        if (!(Loudness.Of(samples, channels) > Inaudible))
        {
            yield return "is silent";
            yield break;
        }

        if (samples.Max() > Ceiling || samples.Min() < -Ceiling)
            yield return "peaks above -1 dBFS";
        if (loops && Enumerable.Range(0, channels).Any(channel => ClicksAtSeam(samples, channels, channel)))
            yield return "clicks at its loop seam";
    }

    public static IEnumerable<string> Table(ContentStore content, string address)
    {
        SoundPathInfo table = ContentCheck.ReadJson<SoundPathInfo>(content, address);
        string[] lines = content.ReadText(address).Split('\n');
        (string Section, Dictionary<string, string> Entries)[] sections =
        [
            (nameof(table.soundsPathDic_common), table.soundsPathDic_common),
            (nameof(table.soundsPathDic_zh), table.soundsPathDic_zh),
            (nameof(table.soundsPathDic_en), table.soundsPathDic_en),
        ];
        foreach ((string section, Dictionary<string, string> entries) in sections)
        {
            int start = Math.Max(0, ContentCheck.LineOf(address, lines, section).Line);
            foreach ((string name, string clip) in entries)
            {
                SourceLocation at = ContentCheck.LineOf(address, lines, name, start);
                if (section != sections[0].Section && table.soundsPathDic_common.ContainsKey(name))
                    yield return $"{at}: '{name}' is both common and in a language";
                if (!Enum.IsDefined(typeof(SoundType), name))
                    yield return $"{at}: '{name}' is not a {nameof(SoundType)}";
                if (LoadProblem(content, clip) is { } problem)
                    yield return $"{at}: '{name}': {problem}";
            }
        }

        var placed = sections.SelectMany(section => section.Entries)
            .DistinctBy(entry => entry.Value)
            .Select(entry => (Where: ContentCheck.LineOf(address, lines, entry.Key), Clip: entry.Value));
        foreach (string fault in Balance(content, placed))
            yield return fault;
    }

    /// <summary>
    /// Music may play under any effect, and a stage only ever turns it down, so every effect must stand well above
    /// the loudest piece, as it plays. Effects stay near one another too, so that no touch startles.
    /// </summary>
    public static IEnumerable<string> Balance(
        ContentStore content, IEnumerable<(SourceLocation Where, string Clip)> sounds)
    {
        var measured = sounds.Where(sound => LoadProblem(content, sound.Clip) is null)
            .AsParallel().AsOrdered()
            .Select(sound => (sound.Where, sound.Clip, Lufs: LoudnessOf(content.Load<AudioClip>(sound.Clip))))
            .Where(sound => float.IsFinite(sound.Lufs))
            .ToList();
        var music = measured.Where(sound => IsMusic(sound.Clip)).ToList();
        var effects = measured.Where(sound => !IsMusic(sound.Clip)).ToList();
        if (effects.Count == 0)
            yield break;

        var quietest = effects.MinBy(sound => sound.Lufs);
        var loudest = effects.MaxBy(sound => sound.Lufs);
        if (loudest.Lufs - quietest.Lufs > EffectsSpread)
        {
            yield return $"{quietest.Where}: '{quietest.Clip}' at {quietest.Lufs:0.0} LUFS is more than "
                + $"{EffectsSpread} dB below '{loudest.Clip}' at {loudest.Lufs:0.0}";
        }

        if (music.Count == 0)
            yield break;
        var under = music.MaxBy(sound => sound.Lufs);
        foreach (var effect in effects.Where(effect => effect.Lufs - under.Lufs < AboveMusic))
        {
            yield return $"{effect.Where}: '{effect.Clip}' at {effect.Lufs:0.0} LUFS is less than {AboveMusic} LU "
                + $"above '{under.Clip}' at {under.Lufs:0.0}";
        }
    }

    /// <summary>In LUFS, as the clip plays at full volume.</summary>
    public static float LoudnessOf(AudioClip clip) => Loudness.Integrated(clip.Render(), clip.Channels);

    private static bool IsMusic(string clip) => clip.EndsWith(".music", StringComparison.Ordinal);

    private static string? LoadProblem(ContentStore content, string clip)
    {
        try
        {
            content.Load<AudioClip>(clip);
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }

    /// <summary>A click is a step from the last sample to the first far larger than any step near it.</summary>
    private static bool ClicksAtSeam(float[] samples, int channels, int channel)
    {
        const int Near = 256;
        int frames = samples.Length / channels;
        float usual = Enumerable.Range(-Near, 2 * Near).Where(frame => frame != 0).Max(StepInto);
        return StepInto(0) > 2 * usual + 0.002f;

        float StepInto(int frame) => Math.Abs(At(frame) - At(frame - 1));
        float At(int frame) => samples[(frame % frames + frames) % frames * channels + channel];
    }
}
