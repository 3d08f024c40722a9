using SkiaSharp;

namespace Purrlour.Engine.Tests;

/// <summary>A world in which small rigs are written, posed and looked at.</summary>
public abstract class RigTest : WorldTest
{
    /// <summary>A square 40 px wide about the origin, in the fill that it inherits.</summary>
    protected const string Box = """<rect x="-20" y="-20" width="40" height="40"/>""";

    protected void Write(string name, string drawing, string? clips = null, string root = "")
    {
        Files[$"{name}.svg"] = $"<svg xmlns='http://www.w3.org/2000/svg' {root}>\n{drawing}</svg>";
        if (clips is not null)
            Files[$"{name}.clips"] = clips;
    }

    protected Skeleton Show(string drawing, string? clips = null, string settings = "")
    {
        Write("rig", drawing, clips);
        return Instantiate($"rig\n  +Skeleton rig=rig.svg {settings}").Get<Skeleton>()!;
    }

    protected static void AssertAt(float x, float y, Skeleton skeleton, string bone) =>
        Near(new Vector3(x, y, 0) / 10, skeleton.Posed().OriginOf(skeleton.FindBone(bone)).WithZ(0) / 10);

    /// <summary>The colour on a white screen, at pixels from its middle, as RGB in one hex digit each.</summary>
    protected string Seen(int x = 0, int y = 0)
    {
        using var renderer = new Renderer(World);
        return SeenBy(renderer, x, y);
    }

    /// <summary>The same, drawn by a renderer that may keep what it drew before.</summary>
    protected string SeenBy(Renderer renderer, int x = 0, int y = 0)
    {
        if (Camera.Main is null)
            new Node("camera").Add(new Camera { Background = Color.White, HalfHeight = 1.35f });

        using SKImage image = renderer.Capture(480, 270);
        using var picture = SKBitmap.FromImage(image);
        SKColor pixel = picture.GetPixel(240 + x, 135 + y);
        return $"{(pixel.Red + 10) / 17:X}{(pixel.Green + 10) / 17:X}{(pixel.Blue + 10) / 17:X}";
    }
}
