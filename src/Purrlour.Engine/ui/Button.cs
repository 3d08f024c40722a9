namespace Purrlour.Engine;

/// <summary>Is clicked through any image on or below it. It swells under the mouse and gives when pressed.</summary>
public sealed class Button : Component, IPressTarget, IHoverable
{
    private const float HoverSwell = 1.04f, PressSwell = 0.94f, Briskness = 0.35f;

    private bool hovered, pressed;

    public event Action? Clicked;

    /// <summary>A button that is not interactable still catches the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keeps its size whatever the pointer does, as a backdrop should.</summary>
    public bool Flat { get; set; }

    /// <summary>How much larger it is drawn. Its pose, and so where it can be hit, never changes.</summary>
    internal float Swell { get; private set; } = 1;

    void IPressTarget.OnPress(PointerEvent e) => pressed = true;

    void IPressTarget.OnRelease(PointerEvent e) => pressed = false;

    void IPressTarget.OnClick(PointerEvent e)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    void IHoverable.OnHoverEnter() => hovered = true;

    void IHoverable.OnHoverLeave() => hovered = false;

    protected override void OnAnimate()
    {
        float wanted = Flat || !Interactable ? 1 : pressed ? PressSwell : hovered ? HoverSwell : 1;
        Swell = MathF.Abs(wanted - Swell) < 0.001f ? wanted : float.Lerp(Swell, wanted, Briskness);
    }

    protected override void OnDisable() => (hovered, pressed, Swell) = (false, false, 1);
}
