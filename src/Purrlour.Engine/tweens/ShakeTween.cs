namespace Purrlour.Engine;

/// <summary>
/// Jolts up to three numbers about where they stand when its delay ends, and brings them back there at its end.
/// </summary>
/// <remarks>
/// It passes through a point for every jolt, so many a second. Each lies the other way from the one before, turned from
/// straight back by up to <c>randomness</c> degrees, all drawn from the world's random when the tween is made, so that a
/// seed replays it. Fading out, each jolt reaches less far than the one before.
/// </remarks>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private readonly Vector3[] jolts;
    private Vector3 rest;

    /// <param name="uniform">Whether all three move as one, by the first strength, as a scale that pulses.</param>
    public ShakeTween(
        SceneObject owner, Func<Vector3> read, Action<Vector3> write,
        float seconds, Vector3 strength, int vibrato, float randomness, bool fadeOut, bool uniform = false)
        : base(owner)
    {
        (this.read, this.write) = (read, write);
        Duration = Math.Max(seconds, 0);
        int count = Math.Max(1, (int)MathF.Round(vibrato * Duration));
        jolts = new Vector3[count + 1];
        float spread = Math.Clamp(randomness, 0, 180);
        for (int i = 0; i < count; i++)
        {
            float degrees = owner.World.Random.Between(-spread, spread) + (i % 2 == 0 ? 0 : 180);
            Vector2 way = new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
            float reach = fadeOut ? (float)(count - i) / count : 1;
            jolts[i] = reach * (uniform ? new Vector3(strength.X * way.X) : strength * new Vector3(way.X, way.Y, way.X));
        }
    }

    private protected override void Begin() => rest = read();

    private protected override void Apply(float progress, int pass)
    {
        // From rest through each jolt and back to rest, each leg eased in and out.
        float legs = progress * jolts.Length;
        int leg = Math.Min((int)legs, jolts.Length - 1);
        Vector3 from = leg == 0 ? Vector3.Zero : jolts[leg - 1];
        Vector3 offset = progress >= 1 ? Vector3.Zero : Vector3.Lerp(from, jolts[leg], Ease.InOutSine.Apply(legs - leg));
        Guard.Run(write, rest + offset);
    }
}
