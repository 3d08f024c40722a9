namespace Purrlour.Engine;

/// <summary>Advances a world's tweens oldest first, so that of two on one property the later writes last.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count(tween => !tween.IsDead);

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween) => tweens.Remove(tween);

    public List<Tween> OwnedBy(SceneObject owner) => tweens.FindAll(tween => tween.Owner == owner);

    public void Advance(Clock clock)
    {
        for (int i = 0, count = tweens.Count; i < count && i < tweens.Count; i++)
            tweens[i].Advance(clock);
        tweens.RemoveAll(static tween => tween.IsDead);
    }
}
