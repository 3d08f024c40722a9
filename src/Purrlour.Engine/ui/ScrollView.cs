using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Slides the first child of the viewport below it, along the axes on which it overflows.</summary>
public sealed class ScrollView : Component, IDragTarget
{
    private const float Friction = 0.95f, Spring = 0.2f, Resistance = 0.35f, PixelsPerNotch = 140;

    /// <summary>Pixels a tick.</summary>
    private Vector2 velocity;
    private Vector2 announced;
    private bool held;

    /// <summary>Raised late in every tick in which the content has slid.</summary>
    public event Action? Moved;

    public Box Viewport => field ??= Node.GetBelow<Viewport>(includeInactive: true)!.Box;

    public Box Content => field ??= Viewport.Node.Children[0].Get<Box>()!;

    /// <summary>A box that travels across its parent's to show how far the view has been scrolled.</summary>
    public Box? Thumb { get; set; }

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right; 0 where it all fits.</summary>
    public Vector2 Progress
    {
        get => Scrolled / Vector2.Max(Overflow, Vector2.One);
        set
        {
            velocity = Vector2.Zero;
            Scrolled = Vector2.Clamp(value, Vector2.Zero, Vector2.One) * Overflow;
        }
    }

    private Vector2 Overflow =>
        Vector2.Max(new Vector2(Content.Width - Viewport.Width, Content.Height - Viewport.Height), Vector2.Zero);

    /// <summary>1 on the axes that scroll and 0 on the others.</summary>
    private Vector2 Axes => new(MathF.Sign(Overflow.X), MathF.Sign(Overflow.Y));

    /// <summary>From the content's bottom left corner to the viewport's.</summary>
    private Vector2 Scrolled
    {
        get
        {
            (SKRect view, SKRect content) = (Viewport.Area, Content.Area);
            Vector2 shift = Content.Node.LocalPosition.XY() * Screen.PixelsPerUnit;
            return (new Vector2(view.Left - content.Left, content.Bottom - view.Bottom) - shift) * Axes;
        }
        set => Content.Position -= (value - Scrolled) * Axes;
    }

    private Vector2 Overshoot => Scrolled - Vector2.Clamp(Scrolled, Vector2.Zero, Overflow);

    void IDragTarget.OnDrag(PointerEvent e)
    {
        Vector2 step = (Viewport.FromScreen(e.Position - e.Delta) - Viewport.FromScreen(e.Position)) * Axes;
        if (Overshoot.Length() > 1)
            step *= Resistance;

        Scrolled += step;
        (velocity, held) = (Vector2.Lerp(velocity, step, 0.4f), true);
    }

    void IDragTarget.OnDrop(PointerEvent e) => held = false;

    // A mouse has one wheel, so it also moves a list that only goes sideways.
    void IDragTarget.OnWheel(PointerEvent e)
    {
        Vector2 notches = Axes.Y > 0 ? e.Delta : new Vector2(e.Delta.X - e.Delta.Y, 0);
        Vector2 glide = velocity / (1 - Friction) + notches * PixelsPerNotch;
        velocity = (Vector2.Clamp(Scrolled + glide, Vector2.Zero, Overflow) - Scrolled) * (1 - Friction);
    }

    protected override void OnLateTick()
    {
        if (!held)
            Glide();
        if (announced != Scrolled)
        {
            announced = Scrolled;
            Moved?.Invoke();
        }

        if (Thumb?.Node.Parent?.Get<Box>() is { } track)
        {
            var travel = new Vector2(track.Width - Thumb.Width, track.Height - Thumb.Height);
            Thumb.Position = (Vector2.Clamp(Progress, Vector2.Zero, Vector2.One) - new Vector2(0.5f)) * travel * Axes;
        }
    }

    protected override void OnDisable() => (velocity, held) = (Vector2.Zero, false);

    private void Glide()
    {
        Vector2 overshoot = Overshoot;
        Vector2 step = velocity - overshoot * Spring;
        velocity *= overshoot.Length() > 1 ? Resistance : Friction;
        if (step.Length() > 0.01f)
            Scrolled += step;
        else
            velocity = Vector2.Zero;
    }
}
