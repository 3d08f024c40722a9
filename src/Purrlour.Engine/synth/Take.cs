namespace Purrlour.Engine.Synth;

/// <summary>How a recipe is to be played this time.</summary>
/// <param name="Pitch">Multiplies every frequency.</param>
/// <param name="Stretch">Multiplies every time.</param>
/// <param name="Hold">How long the note is held down, in seconds, if it is a note.</param>
internal readonly record struct Take(float Pitch, float Stretch, float? Hold)
{
    public static Take Plain => new(1, 1, null);
}
