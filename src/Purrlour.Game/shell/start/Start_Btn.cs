/*
 * Scales the child node named base, not the button's own node, to 1.1 when the pointer enters and
 * back to 1 when it leaves.
 */
namespace Purrlour.Game;

/// <summary>A button of the title screen that grows under the mouse.</summary>
public sealed class Start_Btn : MyCollButton, IHoverable
{
    private Node baseTf = null!;

    public override void InitAll() => baseTf = Node.FindInChild("base");

    void IHoverable.OnHoverEnter()
    {
        // UI over the pointer blocks growing only; leaving has no such check, so the button still
        // shrinks back.
        if (DontDestory.IsPointerHitUI(World.Input.PointerPosition))
            return;

        AudioManager.Instance.PlaySound(SoundType.mouseEnterBtn);
        GrowTo(1.1f);
    }

    void IHoverable.OnHoverLeave() => GrowTo(1);

    private void GrowTo(float scale)
    {
        baseTf.KillTweens();
        baseTf.TweenScale(scale, 0.1f);
    }
}
