/*
 * Plays the beach and the spa with the automatic player gripping its tools towards one side, and
 * checks that the work is still done in reasonable time. Each test repeats for down, right, up and
 * left. GripTowards is set before any playing starts; PlayUntil then follows the stage's steps
 * until the named condition holds, and the player's Chapters tell how many seconds each small game
 * took.
 */
using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>A small hand may take a tool by any part of it, and must still reach every target with it.</summary>
public sealed class FisherReachTests
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void TheBoatCanBePaintedWhereverTheBrushIsGrabbed(float x, float y)
    {
        using var run = new StageRun<FisherCat_Pre>("fisher/beach/beach.prefab");
        run.Player.GripTowards = new Vector2(x, y);
        var hand = run.Stage.Node.FindInChild<Fi_PaintBoatHand>("paintHand");
        run.Player.PlayUntil("the painted boat", () => hand.isWorkFin, FisherBeach.Steps);
        // Find gives null when no chapter has this name, so a painting that was never recorded
        // fails here too.
        Assert.InRange(run.Player.Chapters.Find(game => game.Name == "painting")!.Seconds, 5, 60);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void TheFaceCanBeWipedAndMaskedWhereverTheToolsAreGrabbed(float x, float y)
    {
        using var run = new StageRun<FisherCat_Spa>("fisher/spa/spa.prefab");
        run.Player.GripTowards = new Vector2(x, y);
        var brush = run.Stage.Node.FindInChild<Fi_MaskHand_Green>("maskHand_1");
        run.Player.PlayUntil("the green mask", () => brush.isWorkFin, FisherSpa.Steps);
        Assert.All(run.Player.Chapters.Where(game => game.Name is "towel" or "mask brush"),
            game => Assert.InRange(game.Seconds, 0.5f, 30));
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void EveryLaterToolReachesWhereverItIsGrabbed(float x, float y)
    {
        using var run = new StageRun<FisherCat_Spa>("fisher/spa/spa.prefab");
        run.Player.GripTowards = new Vector2(x, y);
        var swab = run.Stage.Node.FindInChild<Fi_SwabHand>("swabHand");
        run.Player.PlayUntil("the blackheads out", () => swab.isWorkFin, FisherSpa.Steps);
        string[] tools = ["ingredient", "mask brush", "wiping the golden mask", "cucumber slices", "roller", "face oil",
            "blotting paper", "swab"];
        Assert.All(run.Player.Chapters.Where(game => tools.Contains(game.Name)),
            game => Assert.InRange(game.Seconds, 0.3f, 40));
        // Assert.All passes on an empty selection, so the check of times alone would accept a tool
        // that was never used. This one demands a chapter for each name.
        Assert.All(tools, tool => Assert.Contains(run.Player.Chapters, game => game.Name == tool));
    }
}
