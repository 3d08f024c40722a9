/*
 * InitAll finds the nodes and prepares one endless, paused turn that serves each showing. Show
 * hangs the object under tarPar, grows it and the glow, and sets a timer for Finished. That runs
 * the callback, releases the object and gives the entity back, and OnCollect resets the glow for
 * the next Show.
 */
namespace Purrlour.Game.ZumiEffect;

/// <summary>Presents an object in a turning glow for two seconds, then hands it back and returns to the pool.</summary>
public sealed class ShowSpecial : BasicEntity
{
    private Action? onFin;
    private Node guang_Tf = null!, tarPar = null!;
    private Sprite guangSR = null!;
    private List<Particles> pss = [];
    private Tween? scaleTween;
    private Tween rotateTween = null!;

    public override void InitAll()
    {
        (guang_Tf, tarPar) = (Node.FindInChild("guang"), Node.FindInChild("tarPar"));
        guangSR = guang_Tf.Get<Sprite>()!;
        pss = Node.FindInChild("ps_1").GetAllBelow<Particles>(includeInactive: true);
        guang_Tf.LocalScale = Vector3.Zero;
        rotateTween = guang_Tf.TweenTurn(90, 1, Ease.Linear).Relative()
            .Repeat(Tween.Forever, RepeatMode.Accumulate).Keep().Pause();
    }

    public override void OnCollect()
    {
        scaleTween?.Kill();
        rotateTween.Rewind();
        guang_Tf.LocalScale = Vector3.Zero;
    }

    /// <summary>The showing takes two seconds whatever the duration.</summary>
    public void Show(Node obj, Vector3 localPosition, Color? mainColor = null, float duration = 2, Action? onFin = null)
    {
        // Without a colour, the glow and particles keep the one they already have.
        if (mainColor is { } color)
        {
            guangSR.Color = color;
            pss.ForEach(particles => particles.Colors = [color]);
        }

        this.onFin = onFin;
        obj.SetParent(tarPar);
        obj.LocalPosition = localPosition;
        tarPar.LocalScale = Vector3.Zero;
        scaleTween = guang_Tf.TweenScale(1, 0.5f);
        rotateTween.Restart();
        // The object starts 0.1 s after the glow and is full size at 0.4 s, the glow at 0.5 s.
        tarPar.TweenScale(1, 0.3f).Delay(0.1f);
        this.ThisDelayCall(2, Finished);
    }

    private void Finished()
    {
        onFin?.Invoke();
        // The callback has run by now and may have moved the object elsewhere; one still here must
        // leave before this entity is collected.
        if (tarPar.Children is [var shown, ..])
            shown.SetParent(Node.Parent);
        SpawnManager.Instance.MyDestory(this, isReal: false);
    }
}
