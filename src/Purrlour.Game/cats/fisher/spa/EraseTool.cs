namespace Purrlour.Game.Fisher;

/// <summary>
/// A tool that erases a layer of the face while it is held, and is done when the layer is gone: the cloth for the golden
/// mask and the roller.
/// </summary>
public abstract class EraseTool : ArmTool
{
    public Node hitPoint = null!;
    public QXCustomSpriteRender paint = null!;
    public Sprite paintSR = null!;

    protected abstract SoundType WorkSound { get; }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
    }

    /// <summary>Makes this layer the one it erases, and hides it and finishes when it is gone.</summary>
    protected void Erase(Node layer)
    {
        paint = layer.Get<QXCustomSpriteRender>()!;
        paintSR = paint.target;
        paint.onPaintFin += () =>
        {
            layer.Hide();
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
        };
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.canuse = true;
        LoopWhileHeld(WorkSound);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
    }
}
