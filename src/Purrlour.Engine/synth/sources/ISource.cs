namespace Purrlour.Engine.Synth;

/// <summary>The raw sound of a layer, before its filters and its envelope.</summary>
internal interface ISource
{
    /// <summary>How long it lasts by itself; null if it goes on for as long as it is asked to.</summary>
    float? Seconds(Take take) => null;

    /// <summary>Writes into silence.</summary>
    void Render(Span<float> samples, Take take, Dice dice);
}
