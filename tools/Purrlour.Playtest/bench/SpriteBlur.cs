/*
 * Times how long a small scene takes to draw while its photograph's blur amount is zero, constant
 * or changing. Measure builds the scene from text held in memory, then its local function Median
 * runs the same frames for each setting through Draw. Timings of the reference frame gather in one
 * list that the three runs share. That list is reduced only after the last run, so each ratio has
 * the same divisor.
 */
using System.Diagnostics;
using Purrlour.Desktop;

namespace Purrlour.Playtest;

/// <summary>The <c>bench --blur</c> measurement: what a photograph out of focus costs a frame, beside the yardstick.</summary>
/// <remarks>A photograph of 1200 by 850 pixels on the screen, over a backdrop that fills it, is drawn sharp, blurred and
/// left so, and blurred anew in every frame, as it is while a slider is dragged. Each figure is the median frame over the
/// median yardstick frame.</remarks>
internal static class SpriteBlur
{
    /// <summary>
    /// A run draws 60 + 240 = 300 frames and times the reference at frames 0, 12 and so on up to
    /// 288, which makes 25 a run and 75 over the three.
    /// </summary>
    private const int FramesToSettle = 60, FramesTimed = 240, FramesPerReference = 12;

    /// <summary>
    /// Measure finds the photo by its position, as the second child of the root, so the order of
    /// the nodes matters here.
    /// </summary>
    private const string Scene = """
        scene
          +Camera background=#EEE
          backdrop
            +Sprite art=backdrop.svg
          photo scale=1.7
            +Sprite art=photo.svg shader=Blur
        """;

    private const string Backdrop = """
        <svg><rect x='-960' y='-540' width='1920' height='1080' fill='#F3D9E4'/>
        <circle cx='-600' cy='200' r='260' fill='#E8B4CB'/><circle cx='640' cy='-220' r='300' fill='#D6E8F3'/></svg>
        """;

    private const string Photo = """
        <svg><rect x='-350' y='-250' width='700' height='500' rx='20' fill='#FFF'/>
        <rect x='-330' y='-230' width='660' height='400' fill='#7FB7E0'/>
        <circle cx='0' cy='-20' r='130' fill='#F6C453'/><path d='M-120 80 q120-160 240 0z' fill='#E07F9A'/>
        <path d='M-300 140 h600 v30 h-600z' fill='#6AA86F'/></svg>
        """;

    public static Dictionary<string, double> Measure(BenchWindow window, ReferenceFrame reference)
    {
        var files = new MemoryContent { ["scene.prefab"] = Scene, ["backdrop.svg"] = Backdrop, ["photo.svg"] = Photo };
        using var world = new World(new ContentStore(files, typeof(SpriteBlur).Assembly), new HeadlessPlatform(Path.GetTempPath()));
        Node scene = world.Content.Load<Template>("scene.prefab").Instantiate();
        Material focus = scene.Children[1].Get<Sprite>()!.Material;
        using var renderer = new Renderer(world, window.Window.Surface.Device);
        var references = new List<double>();

        double Median(Func<int, float> amount)
        {
            var frames = new List<double>();
            for (int i = 0; i < FramesToSettle + FramesTimed; i++)
            {
                focus.SetFloat(Material.BlurAmount, amount(i));
                world.Tick();
                // The clock starts after the tick, so the world's logic stays out of the figure.
                long start = Stopwatch.GetTimestamp();
                Draw(window.Window, renderer);
                if (i >= FramesToSettle)
                    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // The frame's own time is already stored by now, so the reference adds nothing to
                // it.
                if (i % FramesPerReference == 0)
                    references.Add(reference.Time().TotalMilliseconds);
            }

            return MedianOf(frames);
        }

        // The moving amount climbs from 0.8 at i = 0 to 0.8 + 5.2 = 6 at i = 59 and then starts
        // over, so neighbouring frames never share a value.
        double sharp = Median(_ => 0), still = Median(_ => 6), moving = Median(i => 0.8f + 5.2f * (i % 60) / 59f);
        double yardstick = MedianOf(references);
        return new Dictionary<string, double>
        {
            ["referenceMs"] = Math.Round(yardstick, 3),
            ["sharpRatio"] = Math.Round(sharp / yardstick, 3),
            ["blurStillRatio"] = Math.Round(still / yardstick, 3),
            ["blurMovingRatio"] = Math.Round(moving / yardstick, 3),
        };
    }

    private static void Draw(GameWindow window, Renderer renderer)
    {
        window.DiscardEvents();
        Resolution size = window.PixelSize;
        renderer.Draw(window.Surface.Begin(size), size.Width, size.Height);
        window.Surface.Present();
        if (window.Surface.Device is not { } device)
            throw new PlayFailure("The bench needs OpenGL");
        // Waits for the GPU to finish, so that the caller's clock covers the drawing and not just
        // the handing over of commands.
        device.Flush(submit: true, synchronous: true);
    }

    private static double MedianOf(List<double> values)
    {
        // Sorts the caller's list in place. 240 frames give index 120, the upper of the two middle
        // values, and 75 references give index 37, the exact middle.
        values.Sort();
        return values[values.Count / 2];
    }
}
