/*
 * Adds up sine partials, each a fixed multiple of one pitch contour. Render goes through the sound
 * once per partial, working out step, level and modulation depth for each block and adding to what
 * the earlier partials left in the samples. Only the first partial is modulated.
 */
namespace Purrlour.Engine.Synth;

/// <summary>Sine partials, for anything blown or struck. Modulating the first one gives the bark of a tine.</summary>
internal sealed class Tone : ISource
{
    private const float HighestStep = 14_000f / Signal.Rate;

    private readonly Contour contour;
    private readonly float[] levels, ratios;
    private readonly float? damp;
    private readonly Vector3 modulation;

    public Tone(Settings settings)
    {
        contour = new Contour(settings);
        levels = settings.Numbers("levels") ?? [1];
        ratios = settings.Numbers("ratios") ?? [.. Enumerable.Range(1, levels.Length).Select(n => (float)n)];
        damp = settings.Positive("damp");
        // The three numbers are the modulator's ratio to the first partial, its depth in radians
        // and its life in seconds; without them the life is 0, which turns modulation off.
        modulation = settings.Text("fm") is { } text ? Literal.Triple(text, settings.At) : default;
        if (ratios.Length != levels.Length)
            throw settings.At.Error("'ratios' and 'levels' must be equally many");
    }

    public void Render(Span<float> samples, Take take, Dice dice)
    {
        float[] steps = contour.Steps(samples.Length, take, dice);
        for (int partial = 0; partial < levels.Length; partial++)
        {
            float phase = 0, modulator = 0;
            for (int block = 0; block < steps.Length; block++)
            {
                // Dividing by the stretch makes a take of stretch 2 decay half as fast.
                float time = (float)block * Signal.Block / Signal.Rate / take.Stretch;
                float step = steps[block] * ratios[partial];
                // Damping grows with the partial's index: the first keeps its level, the second
                // falls by 60 dB in one life, the third in half of one.
                float level = levels[partial] * (damp is { } life ? Signal.Decay(time * partial, life) : 1);
                if (Math.Abs(level) < 1e-4f || step > HighestStep)
                    continue;

                float depth = partial == 0 && modulation.Z > 0 ? modulation.Y * Signal.Decay(time, modulation.Z) : 0;
                foreach (ref float sample in samples.BlockAt(block * Signal.Block))
                {
                    float bend = depth == 0 ? 0 : depth / MathF.Tau * Signal.Sine(modulator += step * modulation.X);
                    sample += level * Signal.Sine((phase += step) + bend);
                }

                (phase, modulator) = (phase - MathF.Floor(phase), modulator - MathF.Floor(modulator));
            }
        }
    }
}
