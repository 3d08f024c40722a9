namespace Purrlour.Engine.Synth;

/// <summary>The pitch of a source through its life: a curve, with vibrato and unsteadiness on top.</summary>
internal sealed class Contour(Settings settings)
{
    private const float VibratoOnset = 0.35f;

    private readonly Curve hertz = Curve.Parse(settings.Word("a pitch"), settings.At);
    private readonly Vector2 vibrato = settings.Pair("vibrato");
    private readonly Vector2 waver = settings.Pair("waver");

    /// <summary>For each block of samples, the turns that one sample advances.</summary>
    public float[] Steps(int frames, Take take, Dice dice)
    {
        var drift = new Wander(dice, waver.X);
        float[] steps = new float[(frames + Signal.Block - 1) / Signal.Block];
        for (int i = 0; i < steps.Length; i++)
        {
            float time = (float)i * Signal.Block / Signal.Rate;
            float bend = vibrato.Y * Math.Min(1, time / VibratoOnset) * Signal.Sine(time * vibrato.X)
                + waver.Y * drift.At(time);
            steps[i] = Math.Max(1, hertz.At((float)i / steps.Length) * take.Pitch * (1 + bend)) / Signal.Rate;
        }

        return steps;
    }
}
