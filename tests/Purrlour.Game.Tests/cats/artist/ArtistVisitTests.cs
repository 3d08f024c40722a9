/*
 * The artist's visit is played through once by its scripted route, then the handover from studio
 * to spa is examined closely. For the second test the jigsaw and the painting are not played:
 * their completion callbacks are raised directly to reach the last clip. From there the test
 * follows the spa from absent, to made but hidden, to shown, and the studio until it is destroyed.
 */
using Purrlour.Game.Artist;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The artist's visit: its route through the whole game, and how its controller hands the studio to the spa.</summary>
public sealed class ArtistVisitTests : TouchTest
{
    private static SoundType Music => AudioManager.Instance.nowMusicType;

    [Fact]
    public void TheVisitCanBePlayedToItsEnd() => Routes.Named("artist").Run(seed: 1);

    [Fact]
    public void TheSpaIsMadeHiddenDuringTheLastClipAndShownAsTheStudioEnds()
    {
        var visit = SpawnManager.Instance.CreateObject_Temp<ArtistCatCtrl>(ArtistCatCtrl.baseId_ctrl);
        Tick(2);
        ArtistCat_Pre studio = ArtistCat_Pre.instance!;
        Assert.Equal(SoundType.artistCarPre_bg, Music);

        // The puzzle node is tested first, so the controller is looked up only once that node is
        // active.
        TickUntil(() => studio.Node.FindInChild("puzzle").Active && World.Find<PuzzleCtrl>()!.nowPuzzleIndex == 0);
        World.Find<PuzzleCtrl>()!.onFinAll!();
        TickUntil(() => World.Find<PaintHand>() is { IsRunning: true });
        Pass(3);
        World.Find<PaintHand>()!.onWorkFin!();

        Node goSpa = studio.Node.FindInChild("goSpa");
        TickUntil(() => goSpa.Active, withinSeconds: 90);
        Assert.Null(visit.Node.GetBelow<ArtistCat_Spa>(includeInactive: true));
        Assert.InRange(TickUntil(() => visit.Node.GetBelow<ArtistCat_Spa>(includeInactive: true) is not null), 59, 61);
        Node spa = visit.Node.GetBelow<ArtistCat_Spa>(includeInactive: true)!.Node;
        // Records the spa's state at the moment the studio ends: it is still hidden then, and
        // becomes active afterwards.
        studio.onFin += () => Heard.Add($"spa shown: {spa.Active}");
        TickUntil(() => spa.Active);
        ExpectHeard("spa shown: False");
        Assert.Equal(SoundType.spaing_bg, Music);
        Assert.InRange(TickUntil(() => studio.IsDestroyed), 59, 61);
        // Both stages overlap for about sixty ticks, and the static instance must still name this
        // visit's spa once the studio is gone.
        Assert.Same(visit.Node.GetBelow<ArtistCat_Spa>(includeInactive: true), ArtistCat_Spa.instance);
    }
}
