namespace Purrlour.Game.Fisher;

/// <summary>A game of the self-made mask that shows its hint when it has been left alone for three seconds.</summary>
public abstract class DelayedHint : Component
{
    public Node hintTf = null!;
    public Routine? delayHintCoro;

    public virtual void StartDelayHint()
    {
        StopDelayHint();
        delayHintCoro = this.ThisDelayCall(3, hintTf.Show);
    }

    public virtual void StopDelayHint()
    {
        StopRoutine(delayHintCoro);
        hintTf.Hide();
    }
}
