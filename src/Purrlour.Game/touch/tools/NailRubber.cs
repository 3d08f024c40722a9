namespace Purrlour.Game;

/// <summary>A nail tool that works gradually, by fading one layer, and sheds particles while it does.</summary>
public abstract class NailRubber(string fromLayer, string toLayer) : NailTool(fromLayer, toLayer)
{
    public float addSpeed = 0.5f;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (RubNails())
            ps.Play();
        else
            ps.Stop();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        ps.Stop();
    }

    /// <summary>One tick's work. Tells whether a nail under the tool is still unfinished.</summary>
    protected abstract bool RubNails();

    /// <summary>Takes a nail's picture one tick nearer to an alpha, and tells whether it has further to go.</summary>
    protected bool Rub(Collider nail, Sprite picture, float towards)
    {
        if (!picture.FadeTowards(towards, World.Clock.Delta * addSpeed))
            return true;

        nail.Enabled = false;
        CountNail();
        return false;
    }
}
