/*
 * Plays the whole spa, palms and then care, and looks at the paint masks after each tick. Watch
 * files the name of a usable mask under held or unheld, by the state of the tool that paints it,
 * and the test compares the two sets at the finale.
 */
using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>A paw's masks are painted only by a tool in the hand, never by one that flies past or goes home.</summary>
public sealed class SpaMaskTests : IDisposable
{
    private readonly StageRun<GardenerCat_Spa> run = new("gardener/spa/spa.prefab");
    private readonly HashSet<string> paintedUnheld = [];
    private readonly HashSet<string> paintedHeld = [];

    public SpaMaskTests() => run.Player.Game.Ticked += Watch;

    public void Dispose() => run.Dispose();

    [Fact]
    public void OnlyAHeldToolPaints()
    {
        run.Player.PlayUntil(
            "the finale",
            () => run.Stage.Node.FindInChild("bulingPs").Active,
            [.. GardenerSpaPalms.Steps, .. GardenerSpaCare.Steps]);

        Assert.Empty(paintedUnheld);
        Assert.Equal(["cFoam/paint", "dirty/paint", "dirty/paint_view", "rpPar/paint"], paintedHeld.Order());
    }

    private void Watch()
    {
        foreach (QXCustomSpriteRender mask in run.Stage.Node.GetAllBelow<QXCustomSpriteRender>(includeInactive: true))
        {
            if (!mask.canuse)
                continue;

            string name = $"{mask.Node.Parent!.Name}/{mask.Node.Name}";
            // A mask with no painter, or with one that sits under no DragHand, counts as unheld.
            bool held = mask.dragtumo?.GetAbove<DragHand>() is { IsHeld: true };
            (held ? paintedHeld : paintedUnheld).Add(name);
        }
    }
}
