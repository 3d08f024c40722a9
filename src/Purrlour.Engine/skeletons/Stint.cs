namespace Purrlour.Engine;

/// <summary>The part of a clip during which a line counts, with the seconds it takes to come and to go.</summary>
internal readonly record struct Stint(float From, float To, float FadeIn, float FadeOut, bool Holds)
{
    public static Stint Always => new(float.NegativeInfinity, float.PositiveInfinity, 0, 0, false);

    public bool Covers(float time) => time >= From && (time <= To || Holds);

    public float Elapsed(float time) => Math.Min(time, To) - (float.IsFinite(From) ? From : 0);

    public float Strength(float time) => Ramp(time - From, FadeIn) * (Holds ? 1 : Ramp(To - time, FadeOut));

    private static float Ramp(float time, float length) => length > 0 ? Ease.InOutSine.Apply(time / length) : 1;
}
