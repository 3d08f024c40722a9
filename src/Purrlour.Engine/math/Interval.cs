namespace Purrlour.Engine;

/// <summary>
/// The numbers from one to another, to draw from by chance. Templates write <c>min,max</c> or one number.
/// </summary>
public readonly record struct Interval(float Min, float Max)
{
    public Interval(float exactly) : this(exactly, exactly) { }

    public static implicit operator Interval(float exactly) => new(exactly);

    public float Draw(Random random) => Min == Max ? Min : random.Between(Min, Max);
}
