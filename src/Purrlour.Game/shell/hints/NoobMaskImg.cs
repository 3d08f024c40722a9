namespace Purrlour.Game;

/// <summary>An unseen sheet over the UI that lets the pointer through to one control only.</summary>
public sealed class NoobMaskImg : Component, IPressTarget
{
    public Box? executeRectTf;
    public Box? rectTf;
    public Image? img;

    public void Init()
    {
        img = Node.Get<Image>() ?? Node.Add<Image>();
        img.Alpha = 0;
        rectTf = img.Box;
    }

    void IPressTarget.OnPress(PointerEvent e) => Pass(e);

    void IPressTarget.OnRelease(PointerEvent e) => Pass(e);

    void IPressTarget.OnClick(PointerEvent e) => Pass(e);

    private void Pass(PointerEvent e)
    {
        if (executeRectTf?.Contains(e.Position) == true)
            e.SendTo(executeRectTf.Node);
    }
}
