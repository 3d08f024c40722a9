/*
 * Plays the shop's earring, brooch, diamond and necklace games one by one, without the shop
 * sequence that would normally lead to them. xUnit builds a new instance for each test case, so no
 * stage is shared: the constructor silences the stage's own routines, then Show or StartDiamonds
 * brings up a single game. From there a test drives it with the simulated pointer through Take,
 * Bring and Carry, or calls a diamond's click handler directly where timing matters. Results are
 * read from node positions, seat visibility and a count of onFin, which must end at exactly one.
 */
using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The shop's three games, each started by itself on the stage.</summary>
public sealed class ShopGameTests : IDisposable
{
    private readonly StageRun<HostCat_Pre> run = new("host/shop/shop.prefab");

    public ShopGameTests()
    {
        // The tick comes first so that whatever the stage starts in it is already running when the
        // routines are stopped; stopped before that, the shop's own sequence could still begin and
        // play over the game under test.
        Player.Game.Tick();
        run.Stage.StopAllRoutines();
        run.Stage.anim_1.transform.Hide();
    }

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void PairsWaitForTheStartThenSnapDuringTheDragOrGoBackWhenLetGoShortOfTheirSeat()
    {
        var game = Show<Ho_PutOnEaring>("putOnEaring");
        Ho_Pe_DragEaring pair = game.Node.GetAllBelow<Ho_Pe_DragEaring>()[0];
        Assert.False(Player.CanTake(pair));
        int finished = 0;
        game.onFin += () => finished++;
        game.StartPutEaring();
        // The resting position is read only after this wait, because the pair must later return to
        // exactly that value.
        Player.Wait(0.6f);

        Vector3 rest = pair.Node.LocalPosition;
        Vector2 seat = pair.tarSeat.setTf.Position.XY();
        // Together with the 1.2 below, this brackets the snap distance. Bring stops within 0.05 of
        // its target, so the pair hangs about 1.3 to 1.4 under the seat here and must go back,
        // while about 1.2 must be near enough to snap.
        Carry(pair, seat - new Vector2(0, 1.35f));
        Player.Hand.Release();
        Player.Wait(0.7f);
        Assert.Equal(rest, pair.Node.LocalPosition);
        Assert.True(pair.tarSeat.setTf.Active);

        Carry(pair, seat - new Vector2(0, 1.2f));
        // The finger is still down at this point, so only the game itself can have ended the hold:
        // the snap happens during the drag and not on release.
        Assert.False(pair.IsHeld);
        Player.Wait(0.6f);
        Player.Hand.Release();
        Assert.False(pair.tarSeat.setTf.Active);
        Assert.Equal(seat, pair.Node.Position.XY());

        // FindAll builds its own list before the loop begins, so pairs that stop being touchable
        // as they are seated do not disturb the iteration. The pair seated above is left out if it
        // can no longer be touched.
        foreach (Ho_Pe_DragEaring other in game.Node.GetAllBelow<Ho_Pe_DragEaring>().FindAll(other => other.canTouch))
        {
            Carry(other, other.tarSeat.setTf.Position.XY());
            Player.Wait(0.6f);
            Player.Hand.Release();
        }

        Assert.Equal(1, finished);
    }

    [Fact]
    public void TheUnplayedBroochesCanBePinnedBackAndEndTheirGameOnce()
    {
        var game = Show<Ho_PutOnBrooch>("putOnBrooch");
        int finished = 0;
        game.onFin += () => finished++;
        Player.Game.Tick();
        foreach (Ho_Pb_DragBrooch brooch in game.Node.GetAllBelow<Ho_Pb_DragBrooch>())
        {
            Take(brooch);
            // The brooch is left 1.2 short of its seat, so the game has to close the rest of the
            // gap by itself.
            Bring(brooch, brooch.tarSeat.Position.XY() - new Vector2(0, 1.2f));
            Player.Wait(0.6f);
            Player.Hand.Release();
        }

        Assert.Equal(1, finished);
        Assert.All(game.broochSets, seat => Assert.False(seat.Active));
    }

    [Fact]
    public void ATapDuringTheLiftBeforeASwapIsIgnoredAndTheRowStaysWhole()
    {
        var game = StartDiamonds();
        // The three are looked up before any tap, since DiamondAt goes by position and would name
        // other diamonds once the swap has landed.
        TouchItem first = DiamondAt(game, 0), second = DiamondAt(game, 1), third = DiamondAt(game, 2);

        Tap(first);
        Player.Wait(0.3f);
        Tap(second);
        // As quick as two fingers: the third diamond is tapped while the second is still rising.
        third.MyOnTouchClick!();
        Player.Wait(1.5f);

        // Only the first two have changed places: slot 0 holds the second, slot 1 the first, and
        // the third has not left slot 2.
        Assert.Equal([second, first, third], Enumerable.Range(0, 3).Select(slot => DiamondAt(game, slot)));
        Assert.All(game.diamonds, diamond =>
        {
            Assert.Equal(game.normalY, diamond.Node.LocalPosition.Y, tolerance: 1e-4f);
            Assert.True(diamond.canTouch);
        });
        Assert.Null(game.current);
    }

    [Fact]
    public void AFingerLiftedFromADiamondWhileItIsSwappedLeavesTheSwapToLand()
    {
        var game = StartDiamonds();
        TouchItem first = DiamondAt(game, 0), second = DiamondAt(game, 1);

        Tap(first);
        Player.Wait(0.3f);
        Tap(second);
        // Half a second after the second tap the swap is under way, which the check on canTouch
        // confirms before the handler is called.
        Player.Wait(0.5f);
        // A second finger that went down on the diamond before it was locked comes up while it is on its way.
        Assert.False(second.canTouch);
        second.MyOnTouchClick!();
        Player.Wait(3);

        Assert.Equal([second, first], Enumerable.Range(0, 2).Select(slot => DiamondAt(game, slot)));
        Assert.All(game.diamonds, diamond =>
        {
            Assert.Equal(game.normalY, diamond.Node.LocalPosition.Y, tolerance: 1e-4f);
            Assert.True(diamond.canTouch);
        });
        Assert.Null(game.current);
    }

    [Fact]
    public void TheRowIsJudgedOnceTheLastOfTwoOverlappingSwapsEnds()
    {
        var game = StartDiamonds();
        // One long swap and one short one away from the row 1..12; the short one crosses while the long one lands.
        int[] row = [12, 2, 3, 4, 6, 5, 7, 8, 9, 10, 11, 1];
        // The value is the number in the diamond's name and the index is its slot, so diamond 12
        // goes to xs[0] and diamond 1 to xs[11]. Exchanging slots 0 and 11, then 4 and 5, gives 1
        // to 12.
        foreach ((int value, int slot) in row.Select((value, slot) => (value, slot)))
            game.Node.FindInChild($"zuanshi{value}").SetLocalPosX(game.xs[slot]);
        int wins = 0;
        game.onFin += () => wins++;

        // Taps as the game hears them, so that the long swap lands just after the short one's pair have crossed.
        Click(DiamondAt(game, 0), then: DiamondAt(game, 11));
        Player.Wait(2.7f);
        Click(DiamondAt(game, 4), then: DiamondAt(game, 5));
        // Click itself takes 0.25 s, so the check below falls 0.25 + 2.7 + 0.25 + 0.75 = 3.95 s
        // after the first click, and 0.75 s after the short swap was asked for.
        Player.Wait(0.75f);
        Assert.False(game.isComplete);

        Player.Wait(5);
        Assert.True(game.isComplete);
        Assert.Equal(1, wins);
        Assert.True(game.IsSorted());
    }

    /// <summary>
    /// The third row rises to 12 and then falls, so it is in order in both halves and still must
    /// not win; the fourth is the scrambled row the game starts with.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, true)]
    [InlineData(new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 }, true)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 12, 11, 10, 9, 8, 7 }, false)]
    [InlineData(new[] { 3, 6, 8, 5, 1, 11, 7, 2, 4, 12, 9, 10 }, false)]
    public void OnlyARowInOrderUpOrDownWins(int[] row, bool wins)
    {
        var game = StartDiamonds();
        foreach ((int value, int slot) in row.Select((value, slot) => (value, slot)))
            game.Node.FindInChild($"zuanshi{value}").SetLocalPosX(game.xs[slot]);
        Assert.Equal(wins, game.IsSorted());
    }

    [Fact]
    public void TheScrambledRowReadsAsTheTableSays()
    {
        var game = StartDiamonds();
        // The range [7..] cuts off the seven letters of "zuanshi", so "zuanshi12" is read as 12.
        Assert.Equal([3, 6, 8, 5, 1, 11, 7, 2, 4, 12, 9, 10],
            Enumerable.Range(0, 12).Select(slot => int.Parse(DiamondAt(game, slot).Node.Name[7..])));
    }

    [Fact]
    public void AWrongNecklaceIsTriedOnAndComesBackAndTheRightOneEndsTheGame()
    {
        var game = Show<Ho_WearNecklace>("wearNecklace");
        int finished = 0;
        game.onFin += () => finished++;
        Player.WaitUntil("the plate", () => game.necklacePar.Active, patience: 25);
        Ho_Wn_NecklaceItem pearl = game.necklaceItems.Find(item => item.animName_wearOn == "wear_pearl")!;
        Ho_Wn_NecklaceItem star = game.necklaceItems.Find(item => item.isRightNecklace)!;
        Player.Wait(0.1f);

        Take(pearl);
        // Taking one necklace locks the others until it has come back.
        Assert.All(game.necklaceItems.FindAll(item => item != pearl), item => Assert.False(item.canTouch));
        Bring(pearl, pearl.tarSeat.Position.XY());
        Player.Hand.Release();
        Assert.All(game.necklaceItems, item => Assert.False(item.tarSeat.Active));
        // Both conditions are needed: the necklace may have its old parent again while it is still
        // sliding, and its position would then not equal defLPos.
        Player.WaitUntil("the pearls to come back", () => pearl.Node.Parent == game.necklacePar && !pearl.Node.IsTweening());
        Assert.Equal(pearl.defLPos, pearl.Node.LocalPosition);
        Assert.All(game.necklaceItems, item => Assert.True(item.canTouch && item.tarSeat.Active));
        Assert.Equal(0, finished);

        Take(star);
        Bring(star, star.tarSeat.Position.XY());
        Player.Hand.Release();
        Player.WaitUntil("the customer to be pleased", () => finished > 0, patience: 15);
        Assert.False(game.necklacePar.Active);
        Assert.All(game.necklaceItems, item => Assert.Equal(Color.White, game.skAnim.FindSlot(item.Node.Name)!.Color));
        Assert.False(run.IsASoundLooping);
    }

    /// <summary>
    /// The tick after showing the node lets the component do its first work before the caller reads
    /// its fields. The component must sit on the named node itself.
    /// </summary>
    private T Show<T>(string name) where T : Component
    {
        Node node = run.Stage.Node.FindInChild(name);
        node.Show();
        Player.Game.Tick();
        return node.Get<T>()!;
    }

    private Ho_SortDiamond StartDiamonds()
    {
        var game = Show<Ho_SortDiamond>("diamondgames");
        Player.WaitUntil("the tray", () => game.Node.FindInChild("tuopan").Active, patience: 15);
        return game;
    }

    /// <summary>
    /// A diamond counts as being in a slot only within 0.001 of its x, so this finds nothing while
    /// the diamond is between slots; call it when that slot is at rest.
    /// </summary>
    private static TouchItem DiamondAt(Ho_SortDiamond game, int slot) =>
        game.diamonds.Find(diamond => MathF.Abs(diamond.Node.LocalPosition.X - game.xs[slot]) < 1e-3f)!;

    private void Tap(TouchItem diamond) => Player.Tap(diamond.this_Coll2D);

    private void Click(TouchItem lifted, TouchItem then)
    {
        lifted.MyOnTouchClick!();
        Player.Wait(0.25f);
        then.MyOnTouchClick!();
    }

    /// <summary>
    /// Leaves the pointer pressed; the caller has to release it.
    /// </summary>
    private void Take(TouchItem item)
    {
        Player.Hand.MoveTo(Player.OnScreen(item.Node.Position));
        Player.Hand.Press();
    }

    /// <summary>
    /// Moves the pointer by the gap still left between item and target, so an item that hangs
    /// off-centre from the finger still arrives. The loop ends within 0.05 of the target, when the
    /// game takes the item out of the hand, or after 200 steps, so that a stuck item fails an
    /// assertion instead of hanging the test.
    /// </summary>
    private void Bring(TouchItem item, Vector2 to)
    {
        for (int i = 0; i < 200 && item.IsHeld && Vector2.Distance(item.Node.Position.XY(), to) > 0.05f; i++)
            Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(to.WithZ(0)) - Player.OnScreen(item.Node.Position));
    }

    private void Carry(Ho_Pe_DragEaring pair, Vector2 to)
    {
        Take(pair);
        Bring(pair, to);
    }
}
