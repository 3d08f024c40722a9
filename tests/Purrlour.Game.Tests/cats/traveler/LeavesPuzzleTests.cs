/*
 * Tests the puzzle in which leaves are carried by a simulated hand onto their outlines. A leaf
 * belongs to one outline, tarLeaf: brought close to it the leaf settles there and can no longer be
 * touched, otherwise it drifts back to defLPos. Carry leaves the button pressed, so that a test
 * can look at the leaf before the release, and the test must release the hand itself before the
 * next carry.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class LeavesPuzzleTests : IDisposable
{
    private readonly StageRun<Tr_LeavesPuzzle> run = new("traveler/camp/leavesPuzzle.prefab");

    /// <summary>
    /// One update passes before a test reads the leaves or moves the hand.
    /// </summary>
    public LeavesPuzzleTests() => Player.Game.Tick();

    private Tr_LeavesPuzzle Puzzle => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryLeafLaidOnItsOutlineStaysThereStraightAndTheLastEndsThePuzzle()
    {
        int finished = 0;
        Puzzle.onFin += () => finished++;
        // A copy, so that the loop and leaves[^1] keep to the five starting leaves whatever the
        // puzzle does to its own list.
        List<Tr_Lp_LeafItem> leaves = [.. Puzzle.leafItems];
        Assert.Equal(5, leaves.Count);

        foreach (Tr_Lp_LeafItem leaf in leaves)
        {
            Carry(leaf, leaf.tarLeaf!.Position);
            // The leaf has left the hand on reaching its outline, although the button is still
            // down.
            Assert.False(leaf.IsHeld);
            float before = float.MaxValue;
            // Over 40 ticks the distance to the outline may only shrink or stay the same, apart
            // from 1e-4 for rounding.
            for (int i = 0; i < 40; i++)
            {
                float now = Vector2.Distance(leaf.pos.XY(), leaf.tarLeaf.Position.XY());
                Assert.True(now <= before + 1e-4f, $"{leaf.Node.Name} turned back from its outline");
                before = now;
                Player.Game.Tick();
            }

            Player.Hand.Release();
            // The end is raised for the last leaf alone, so the count stays 0 through the first
            // four.
            Assert.Equal(leaf == leaves[^1] ? 1 : 0, finished);
        }

        Player.Wait(0.5f);
        Assert.Equal(1, finished);
        Assert.True(Puzzle.Node.FindInChild("finStar").Active);
        Assert.All(leaves, leaf =>
        {
            Assert.Equal(leaf.tarLeaf!.LocalPosition.XY(), leaf.localPos.XY());
            Assert.Equal(0, leaf.Node.LocalAngles.Z, tolerance: 1e-3f);
            Assert.False(leaf.canTouch);
        });
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    public void ALeafSettlesWithinOneOfItsOutlineAndDriftsBackStraightFromFurther(float away, bool settles)
    {
        Tr_Lp_LeafItem leaf = Leaf("maple");
        Carry(leaf, leaf.tarLeaf!.Position + new Vector3(away, 0, 0));
        Player.Hand.Release();
        Player.Wait(0.7f);

        // Both outcomes are complete within 0.7 s, and a leaf that drifted back can be taken
        // again.
        Vector3 expected = settles ? leaf.tarLeaf.LocalPosition : leaf.defLPos;
        Assert.Equal(expected.XY(), leaf.localPos.XY());
        Assert.Equal(0, leaf.Node.LocalAngles.Z, tolerance: 1e-3f);
        Assert.Equal(!settles, leaf.canTouch);
    }

    [Fact]
    public void ALeafIsTakenOnlyByItsOwnOutlineAndNotWhileTheLeavesAreHeldBack()
    {
        Tr_Lp_LeafItem maple = Leaf("maple"), oak = Leaf("oak");
        Puzzle.SetLeavesCanTouch(false);
        Player.Hand.Drag(Player.OnScreen(maple.pos), Player.OnScreen(maple.tarLeaf!.Position));
        // Checked with no wait after the drag, since a leaf that had been picked up could drift
        // home and look untouched later.
        Assert.Equal(maple.defLPos, maple.localPos);

        Puzzle.SetLeavesCanTouch(true);
        Carry(oak, maple.tarLeaf.Position);
        Player.Hand.Release();
        Player.Wait(0.7f);
        Assert.Equal(oak.defLPos.XY(), oak.localPos.XY());
        Assert.Contains(oak, Puzzle.leafItems);
    }

    private Tr_Lp_LeafItem Leaf(string name) => Puzzle.leafItems.Find(leaf => leaf.Node.Name == name)!;

    /// <summary>Takes the leaf at its middle and moves the hand until the leaf's middle is at a point.</summary>
    private void Carry(Tr_Lp_LeafItem leaf, Vector3 to)
    {
        Player.Hand.MoveTo(Player.OnScreen(leaf.pos));
        Player.Hand.Press();
        Player.Hand.MoveTo(Player.OnScreen(to));
    }
}
