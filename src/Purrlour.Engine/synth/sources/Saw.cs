namespace Purrlour.Engine.Synth;

/// <summary>A sawtooth: strings and reeds when filtered, creaks, croaks and purrs when it is slow.</summary>
internal sealed class Saw(Settings settings) : ISource
{
    private readonly Contour contour = new(settings);

    public void Render(Span<float> samples, Take take, Dice dice)
    {
        float[] steps = contour.Steps(samples.Length, take, dice);
        float phase = dice.Unit();
        for (int i = 0; i < samples.Length; i++)
        {
            float step = steps[i / Signal.Block];
            phase += step;
            phase -= MathF.Floor(phase);

            // Rounding off the jump over one sample either side keeps it from aliasing.
            float after = Math.Max(0, 1 - phase / step), before = Math.Max(0, 1 - (1 - phase) / step);
            samples[i] = 2 * phase - 1 + after * after - before * before;
        }
    }
}
