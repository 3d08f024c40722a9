/*
 * Loads a template into a Studio, runs its world to the wanted moment and saves a single frame as
 * a PNG. Make changes node visibility before the first tick, adds its own camera, ticks, renders,
 * and only then draws the marks on top, placed by that same camera's matrix. A node pattern
 * without a match ends the run with a usage error. Errors gathered by the studio make the result
 * false, but the picture is still saved.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>Draws a template as the screen would show it, with its colliders and named points on request.</summary>
internal static class TemplateSheet
{
    public static bool Make(ContentStore content, string address, string stem, Arguments arguments)
    {
        using var studio = new Studio(content, address);
        // Ancestors are shown as well, since a node under a hidden parent would stay out of sight.
        // Hiding comes afterwards, so a node matched by both options ends up hidden.
        foreach (Node node in Named(studio.Root, arguments.List("show")))
        {
            for (Node? above = node; above is not null; above = above.Parent)
                above.Show();
        }

        foreach (Node node in Named(studio.Root, arguments.List("hide")))
            node.Hide();

        Camera camera = new Node("camera").Add(new Camera { Priority = int.MaxValue, Background = Pictures.Backdrop });
        // Half the height in view means twice the size, so a zoom of 2 divides by 2.
        camera.HalfHeight /= arguments.Number("zoom") ?? 1;
        if (arguments.Numbers("look") is [var x, var y])
            camera.Node.Position = new Vector3(x, y, 0);

        // The world ticks at least once. Without --at the comparison with null is false, which
        // leaves exactly one tick; with 0.5 it stops at the first tick that reaches or passes 0.5
        // s.
        do
            studio.World.Tick();
        while (studio.World.Clock.Time < arguments.Number("at"));

        using var renderer = new Renderer(studio.World);
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        renderer.Draw(canvas, picture.Width, picture.Height);
        // Row-vector order: the left matrix applies first, from world to screen, then from screen
        // to picture pixels.
        Matrix3x2 toPicture = camera.ToScreen * Screen.ToSurface(picture.Info.Rect);
        if (arguments.Has("colliders"))
            studio.Root.GetAllBelow<Collider>().ForEach(collider => Mark(canvas, collider, toPicture));
        if (arguments.Has("points"))
        {
            foreach (Node point in studio.Root.Subtree().Where(IsPoint))
                Mark(canvas, point, toPicture, SKColors.Crimson);
        }

        Pictures.Save(picture, $"{stem}.png");
        studio.Errors.ForEach(Console.Error.WriteLine);
        return studio.Errors.Count == 0;
    }

    /// <summary>The nodes whose paths end in one of the patterns.</summary>
    private static IEnumerable<Node> Named(Node root, string[] patterns) => patterns.SelectMany(pattern =>
        root.Subtree().Where(node => EndsIn(node, pattern.Split('/'))).ToList() is [_, ..] nodes
            ? nodes
            : throw new UsageException($"There is no node '{pattern}'"));

    /// <summary>
    /// Compares from the last name upwards through the parents: "body/eye*" matches a node
    /// "eyeLeft" directly under "body", at whatever depth. Running out of parents before names is
    /// no match.
    /// </summary>
    private static bool EndsIn(Node? node, ReadOnlySpan<string> names) => names.IsEmpty
        || (node is not null
            && FileSystemName.MatchesSimpleExpression(names[^1], node.Name)
            && EndsIn(node.Parent, names[..^1]));

    /// <summary>
    /// A point is an active leaf that carries nothing but BoneLink components; one with no
    /// components passes too, as All is true for an empty list.
    /// </summary>
    private static bool IsPoint(Node node) =>
        node.ActiveInWorld && node.Children.Count == 0 && node.Components.All(component => component is BoneLink);

    /// <summary>
    /// Works in picture pixels, so dots and names keep their size at every zoom.
    /// </summary>
    private static void Mark(SKCanvas canvas, Node node, Matrix3x2 toPicture, SKColor color)
    {
        Vector2 at = Vector2.Transform(node.Position.XY(), toPicture);
        using var dot = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawCircle(at, 5, dot);
        Pictures.Label(canvas, node.Name, at + new Vector2(8, -6), color);
    }

    private static void Mark(SKCanvas canvas, Collider collider, Matrix3x2 toPicture)
    {
        using var shape = new SKPathBuilder();
        // A collider of another kind leaves the path empty and gets only the dot and name of its
        // node.
        switch (collider)
        {
            case BoxCollider { Size: var size }:
                shape.AddRect(SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y));
                break;
            case CircleCollider circle:
                shape.AddCircle(0, 0, circle.Radius);
                break;
            case PolygonCollider polygon:
                shape.AddPoly(Array.ConvertAll(polygon.Points, point => (SKPoint)point));
                break;
        }

        using SKPath outline = shape.Detach();
        // The path is transformed rather than the canvas, so the outline stays 2 pixels wide
        // however the collider is scaled.
        outline.Transform((collider.ShapeToWorld * toPicture).ToSkia());
        using var line = new SKPaint { Color = SKColors.Blue, IsStroke = true, StrokeWidth = 2, IsAntialias = true };
        canvas.DrawPath(outline, line);
        Mark(canvas, collider.Node, toPicture, SKColors.Blue);
    }
}
