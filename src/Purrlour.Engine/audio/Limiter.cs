namespace Purrlour.Engine;

/// <summary>Turns a loud stereo signal down smoothly to stay under -1 dBFS, and leaves a quiet one alone.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.89f;

    private const float Knee = 0.72f;
    private const float Attack = 1 / (0.001f * AudioClip.SampleRate);
    private const float Recovery = 1 - 1 / (0.2f * AudioClip.SampleRate);

    private float peak = Knee;
    private float gain = 1;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float loudest = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            peak = Math.Max(Math.Max(loudest, Knee), peak * Recovery);
            gain += (Knee / peak - gain) * Attack;
            stereo[i] = Round(stereo[i] * gain);
            stereo[i + 1] = Round(stereo[i + 1] * gain);
        }
    }

    /// <summary>Bends what slips through during the attack into the room between the knee and the ceiling.</summary>
    private static float Round(float sample)
    {
        const float Room = Ceiling - Knee;
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * excess / (Room + excess), sample);
    }
}
