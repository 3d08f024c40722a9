namespace Purrlour.Engine.Synth;

/// <summary>White noise, for filters to carve into breath, cloth, leaves and water.</summary>
internal sealed class Noise : ISource
{
    public void Render(Span<float> samples, Take take, Dice dice)
    {
        foreach (ref float sample in samples)
            sample = dice.Signed();
    }
}
