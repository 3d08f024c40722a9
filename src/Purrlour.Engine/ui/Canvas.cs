namespace Purrlour.Engine;

/// <summary>Draws its subtree in scene order, fixed to the screen: its node is always the screen's middle.</summary>
/// <remarks>It sorts among the world's visuals by its order. Disabled, it neither shows nor catches pointers.</remarks>
public sealed class Canvas : Visual
{
    private static readonly WorldLocal<List<Canvas>> Running = new(() => []);

    private static readonly Matrix3x2 UnitsToScreen =
        Matrix3x2.CreateScale(Screen.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The only camera in whose pictures it shows; null for all of them.</summary>
    public Camera? Camera { get; set; }

    public override bool DrawsSubtree => true;

    private Matrix3x2 WorldToScreen =>
        Matrix3x2.Invert(Node.ToWorld.Flatten(), out Matrix3x2 fromWorld) ? fromWorld * UnitsToScreen : default;

    /// <summary>Fills a list with the nodes that catch a pointer at a screen point, the front-most first.</summary>
    public static List<Node> Raycast(Vector2 point, List<Node> hits)
    {
        hits.Clear();
        List<Canvas> canvases = Running.Value;
        canvases.Sort(static (a, b) =>
            a.Order != b.Order ? b.Order.CompareTo(a.Order) : b.Node.CompareSceneOrder(a.Node));
        foreach (Canvas canvas in canvases)
        {
            if (Outermost(canvas.Node) == canvas)
                Raycast(canvas.Node, point, hits);
        }

        return hits;
    }

    /// <summary>From a node's pixels (y down) to the screen's (y up), on a canvas or in the world.</summary>
    public static Matrix3x2 ToScreen(Node node) => Screen.ArtToUnits * node.ToWorld.Flatten()
        * (Outermost(node)?.WorldToScreen ?? Camera.Main?.ToScreen ?? UnitsToScreen);

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        if (!ShowsIn(painter.Camera))
            return;

        Node? cover = FrontCover(Node);
        Draw(Node, painter, WorldToScreen * painter.ScreenToSurface, ref cover);
    }

    internal override bool HidesAllBehind(Painter painter, in Matrix3x2 toSurface) =>
        ShowsIn(painter.Camera) && FrontCover(Node) is not null;

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);

    /// <summary>A canvas inside another is only a part of it that can be switched off.</summary>
    private static Canvas? Outermost(Node? node) => node is null ? null : Outermost(node.Parent) ?? node.Get<Canvas>();

    private static bool Shows(Node node) => node.Active && node.Get<Canvas>() is not { Enabled: false };

    private static Node? FrontCover(Node node)
    {
        if (!Shows(node) || node.Get<AlphaGroup>() is { Alpha: < 1 })
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (FrontCover(node.Children[i]) is { } cover)
                return cover;
        }

        return node.Get<Cover>() is { IsOpaque: true } ? node : null;
    }

    private static void Raycast(Node node, Vector2 point, List<Node> hits)
    {
        Viewport? viewport = node.Get<Viewport>();
        if (!Shows(node) || viewport?.Box.Contains(point) == false)
            return;

        for (int i = node.Children.Count - 1; i >= 0; i--)
            Raycast(node.Children[i], point, hits);
        if (viewport is not null || node.Get<Image>()?.Catches(point) == true)
            hits.Add(node);
    }

    /// <summary>Paints nothing until it has come to the cover, if there is one.</summary>
    private static void Draw(Node node, Painter painter, Matrix3x2 worldToSurface, ref Node? cover)
    {
        if (node == cover)
            cover = null;
        if (!Shows(node))
            return;

        if (node.Get<Button>() is { Swell: not 1 } button)
            worldToSurface = Matrix3x2.CreateScale(button.Swell, node.Position.XY()) * worldToSurface;

        Matrix3x2 toSurface = Screen.ArtToUnits * node.ToWorld.Flatten() * worldToSurface;
        (float outerAlpha, int outerClip) = (painter.Alpha, painter.Canvas.SaveCount);
        try
        {
            painter.Alpha *= node.Get<AlphaGroup>()?.Alpha ?? 1;
            node.Get<Viewport>()?.Clip(painter, toSurface);
            for (int i = 0; cover is null && i < node.Components.Count; i++)
            {
                if (node.Components[i] is Visual { IsRunning: true } visual and not Canvas)
                    visual.Draw(painter, toSurface);
            }

            for (int i = 0; i < node.Children.Count; i++)
                Draw(node.Children[i], painter, worldToSurface, ref cover);
        }
        finally
        {
            painter.Alpha = outerAlpha;
            painter.Canvas.RestoreToCount(outerClip);
        }
    }

    private bool ShowsIn(Camera camera) => Camera is null || Camera == camera;
}
