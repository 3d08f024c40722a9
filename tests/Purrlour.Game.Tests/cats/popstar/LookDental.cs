/*
 * Plays the dental stage to its end with the scripted steps and saves a picture of it every 90
 * ticks, named by a running number and the step being played. It asserts nothing itself: the
 * pictures are there to be looked at.
 */
using Purrlour.Game.Popstar;
using Purrlour.Playtest;
using SkiaSharp;

namespace Purrlour.Game.Tests;

public sealed class LookDental
{
    [Fact]
    public void Look()
    {
        using var run = new StageRun<PopstarCat_Spa>("popstar/dental/dental.prefab");
        using var renderer = new Renderer(run.Player.World);
        string dir = "/work/shots/popstar/dentalplay";
        Directory.CreateDirectory(dir);
        int n = 0;
        long next = 0;
        run.Player.Game.Ticked += () =>
        {
            // As next begins at 0, the first tick is captured; one taken at tick 1 sets next to
            // 91, so ticks 2 to 90 pass by.
            if (run.Player.Game.Ticks < next)
                return;
            next = run.Player.Game.Ticks + 90;
            using SKImage image = renderer.Capture(960, 540);
            using var picture = SKBitmap.FromImage(image);
            Pictures.Save(picture, Path.Combine(dir, $"{n++:000}-{run.Player.Doing ?? "story"}.png"));
        };
        bool fin = false; run.Stage.onFinAll += () => fin = true; run.Player.PlayUntil("the end", () => fin, PopstarDental.Steps);
    }
}
