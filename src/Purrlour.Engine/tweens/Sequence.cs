namespace Purrlour.Engine;

/// <summary>Tweens laid out on one timeline and played, repeated and killed as one.</summary>
public sealed class Sequence(SceneObject owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private readonly HashSet<Tween> shown = [];
    private float lastStart;
    private int lastPass;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    public Sequence Then(Action action) => Then(new Sequence(Owner).OnComplete(action));

    /// <summary>Adds a tween that starts together with the one before.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence Rest(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence At(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        Owner.World.Tweens.Remove(tween.Keep());
        steps.Add((seconds, tween));
        lastStart = seconds;
        Duration = Math.Max(Duration, seconds + tween.Length);
        return this;
    }

    private protected override void Apply(float progress, int pass)
    {
        if (pass > lastPass && Mode != RepeatMode.Yoyo)
        {
            Show(Duration);
            Show(-1);
        }

        lastPass = pass;
        Show(progress * Duration);
    }

    // Steps still to come are undone last to first, so that the earliest start value is the one that stays.
    private void Show(float time)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (time < steps[i].Start)
                Unwind(steps[i].Tween);
        }

        foreach ((float start, Tween tween) in steps)
        {
            if (time >= start && !IsDead)
            {
                shown.Add(tween);
                tween.MoveTo(time - start);
            }
        }
    }

    private void Unwind(Tween tween)
    {
        if (shown.Remove(tween))
            tween.Undo();
    }
}
