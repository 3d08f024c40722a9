namespace Purrlour.Engine;

/// <summary>Takes up to four numbers from what they are when its delay ends to a target.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private readonly Ease ease;
    private Vector4? start;
    private Vector4 end;
    private bool relative;

    public ValueTween(
        SceneObject owner, Func<Vector4> read, Action<Vector4> write, Vector4 to, float seconds, Ease ease)
        : base(owner)
    {
        (this.read, this.write, this.ease) = (read, write, ease);
        end = to;
        Duration = Math.Max(seconds, 0);
    }

    /// <summary>The numbers are degrees, and each turns the short way round.</summary>
    internal bool IsTurn { get; init; }

    /// <summary>
    /// Runs the other way: snaps to the given value now, even if delayed, and comes back to the present one.
    /// </summary>
    public ValueTween From()
    {
        (start, end) = (end, read());
        if (!IsDead)
            write(start.Value);
        return this;
    }

    /// <summary>Takes the given value as an amount to add. A turn then goes the whole way.</summary>
    public ValueTween Relative()
    {
        relative = true;
        return this;
    }

    private protected override void Begin()
    {
        Vector4 from = start ??= read();
        if (relative)
            end += from;
        else if (IsTurn)
            start = end - new Vector4(Angles.Shortest((end - from).AsVector3()), 0);
    }

    private protected override void Apply(float progress, int pass)
    {
        Vector4 from = start!.Value;
        float share = ease.Apply(progress) + (Mode == RepeatMode.Accumulate ? pass : 0);
        Guard.Run(write, share == 1 ? end : from + (end - from) * share);
    }
}
