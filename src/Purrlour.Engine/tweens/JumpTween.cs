namespace Purrlour.Engine;

/// <summary>Hops a point to a target in so many even arcs, each rising so high above the straight way.</summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private readonly Vector3 end;
    private readonly float height;
    private readonly int jumps;
    private readonly Ease ease;
    private Vector3 start;

    public JumpTween(
        SceneObject owner, Func<Vector3> read, Action<Vector3> write, Vector3 to, float height, int jumps, float seconds, Ease ease)
        : base(owner)
    {
        (this.read, this.write, end, this.height, this.jumps, this.ease) = (read, write, to, height, Math.Max(jumps, 1), ease);
        Duration = Math.Max(seconds, 0);
    }

    private protected override void Begin() => start = read();

    private protected override void Apply(float progress, int pass)
    {
        if (progress >= 1)
        {
            Guard.Run(write, end);
            return;
        }

        // The way along is eased; each arc is a parabola in plain time, as a thrown thing falls.
        float arc = progress * jumps % 1;
        Vector3 along = Vector3.Lerp(start, end, ease.Apply(progress));
        Guard.Run(write, along + Vector3.UnitY * (height * 4 * arc * (1 - arc)));
    }
}
