/*
 * Rubs the dirty spots off the face with the towel, one drag frame at a time, and checks how they
 * fade and how the work ends. The constructor stops the spa's own routines so that its story does
 * not interfere, then shows only what the towel needs.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>The face towel, on the spa's real face.</summary>
public sealed class WipeTowelTests : TouchTest
{
    private readonly Fi_WipeTowel towel;

    public WipeTowelTests()
    {
        var spa = Start<FisherCat_Spa>("scene use=/fisher/spa/spa.prefab");
        spa.StopAllRoutines();
        spa.catTf.Show();
        towel = spa.Node.FindInChild<Fi_WipeTowel>("wipeDirty");
        towel.Node.Show();
        Tick();
    }

    [Fact]
    public void ASpotGoesAfterHalfASecondOfRubbingAndTheLastIsNoticedAFrameLater()
    {
        Sprite first = towel.dirtySRs[0];
        Press(towel.pos.X, towel.pos.Y);
        Over(first);
        // Starts at one for the drag frame just made.
        int ticks = 1;
        for (; first.Alpha > 0; ticks++)
            Over(first);
        Assert.InRange(ticks, 27, 29);
        Assert.DoesNotContain(first, towel.dirtySRs);

        // A cleared spot leaves the list, so index 0 becomes the next one still dirty.
        while (towel.dirtySRs.Count > 1)
            Over(towel.dirtySRs[0]);
        Sprite last = towel.dirtySRs[0];
        while (last.Alpha > 0)
            Over(last);
        Assert.False(towel.isWorkFin);
        Tick();
        Assert.True(towel.isWorkFin);
        Assert.Equal(-1, towel.FingerID);
        Assert.False(towel.CanTouch());
    }

    [Fact]
    public void OnlyTheFirstSpotUnderTheTowelFadesInAFrame()
    {
        Sprite a = towel.dirtySRs[0], b = towel.dirtySRs[1];
        // The spots are set a tenth apart so that the towel covers both at once.
        b.Node.Position = a.Node.Position + new Vector3(0.1f, 0, 0);
        Press(towel.pos.X, towel.pos.Y);
        Over(a);
        Over(a);
        Assert.True(a.Alpha < 1);
        Assert.Equal(1, b.Alpha);
    }

    /// <summary>Brings the middle of the towel's contact onto a spot, for one drag frame.</summary>
    private void Over(Sprite spot)
    {
        Vector3 by = spot.Node.Position - towel.hitColl2D.Bounds.Center;
        Move(towel.pos.X + by.X, towel.pos.Y + by.Y);
    }
}
