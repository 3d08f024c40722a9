namespace Purrlour.Engine.Synth;

/// <summary>A value that drifts smoothly between -1 and 1, turning <paramref name="rate"/> times a second.</summary>
internal sealed class Wander(Dice dice, float rate)
{
    private float from = dice.Signed(), to = dice.Signed();
    private int turns;

    public float At(float seconds)
    {
        for (; turns + 1 <= seconds * rate; turns++)
            (from, to) = (to, dice.Signed());

        float t = seconds * rate - turns;
        return float.Lerp(from, to, t * t * (3 - 2 * t));
    }
}
