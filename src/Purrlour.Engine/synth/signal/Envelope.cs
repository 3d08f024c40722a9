namespace Purrlour.Engine.Synth;

/// <summary>How a layer's loudness moves. It always starts and ends at nothing, so no layer clicks.</summary>
internal sealed class Envelope(Settings settings)
{
    private const float ShortestAttack = 0.001f, ShortestRelease = 0.004f;

    private readonly float? length = settings.Positive("len");
    private readonly float attack = settings.Positive("attack") ?? ShortestAttack;
    private readonly float? decay = settings.Positive("decay");
    private readonly float? release = settings.Positive("release");
    private readonly Curve? shape = settings.Curve("shape");
    private readonly Vector2 tremolo = settings.Pair("tremolo");
    private readonly Vector2 rough = settings.Pair("rough");

    /// <param name="natural">How long the source lasts by itself, if it ends at all.</param>
    public float Seconds(Take take, float? natural)
    {
        if (length is { } given)
            return given * take.Stretch;

        float? rings = decay * take.Stretch ?? natural, held = take.Hold + release * take.Stretch;
        return rings is { } free ? Math.Min(free, held ?? free) : held ?? take.Hold ?? take.Stretch;
    }

    public void Apply(Span<float> samples, float stretch, Dice dice)
    {
        var grain = new Wander(dice, rough.X);
        float seconds = (float)samples.Length / Signal.Rate, level = 0;
        for (int start = 0; start < samples.Length; start += Signal.Block)
        {
            Span<float> block = samples.BlockAt(start);
            float time = (float)(start + block.Length) / Signal.Rate;
            float next = Fade(time / (attack * stretch))
                * Fade((seconds - time) / (release * stretch ?? ShortestRelease))
                * (decay is { } life ? Signal.Decay(time, life * stretch) : 1)
                * (shape?.At(time / seconds) ?? 1)
                * (1 - tremolo.Y * (1 + Signal.Sine(time * tremolo.X + 0.25f)) / 2)
                * (1 - rough.Y * (1 + grain.At(time)) / 2);
            float step = (next - level) / block.Length;
            foreach (ref float sample in block)
                sample *= level += step;
        }
    }

    /// <summary>A quarter sine, so that a noise fading in over one fading out keeps an even power.</summary>
    private static float Fade(float progress) => progress >= 1 ? 1 : Signal.Sine(progress / 4);
}
