/*
 * Tests the coffee-drinking scene by moving a simulated hand over its swipe detector. One test
 * plays the scene from the request for a swipe to its end; the others stop the scene's own
 * routines and arm the detector directly with OnRemoveCover, so the count of callbacks depends on
 * the gesture alone. xUnit builds a new instance of the class for each test case, so a case gets
 * its own run of the prefab and disposes it afterwards.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;
using static Purrlour.Game.Traveler.Tr_Mc_RemoveCover;

namespace Purrlour.Game.Tests;

public sealed class DrinkCoffeeTests : IDisposable
{
    private readonly StageRun<Tr_DrinkCoffee> run = new("traveler/camp/drinkCoffee.prefab");

    private Tr_DrinkCoffee Drink => run.Stage;

    private Player Player => run.Player;

    private Tr_Mc_RemoveCover Swipe => Drink.Node.FindInChild<Tr_Mc_RemoveCover>("removeCover");

    public void Dispose() => run.Dispose();

    [Fact]
    public void ASwipeToTheLeftPoursTheCoffeeAndTheCatDrinksItThenTheSceneGoes()
    {
        int finished = 0;
        Drink.onFin += () => finished++;
        Player.WaitUntil("the swipe to be asked for", () => Swipe.Node.Active, patience: 20);
        Assert.False(run.IsASoundLooping);
        Player.Wait(2.1f);
        Assert.True(Swipe.hintTf.Active);
        Assert.Equal(90, Swipe.hintTf.LocalAngles.Z, tolerance: 1e-3f);

        Player.Hand.Drag(Player.OnScreen(new Vector3(3, 0, 0)), Player.OnScreen(new Vector3(-1, 0, 0)));
        Assert.False(Swipe.Node.Active);
        Player.WaitUntil("the coffee to be drunk", () => finished > 0, patience: 25);
        // The end is announced while the scene is still on show; the scene goes within the next
        // 1.1 s.
        Assert.True(Drink.Node.Active);
        Player.Wait(1.1f);
        Assert.False(Drink.Node.Active);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// With a required distance of 2, 1.9 to the left falls short and 2.5 passes. For anyDir the
    /// straight-line length decides: (-1.6, 1.6) is about 2.26 and passes, (1.4, 1.4) is about 1.98
    /// and fails.
    /// </summary>
    [Theory]
    [InlineData(RemoveDirection.left, -2.5f, 0, true)]
    [InlineData(RemoveDirection.left, 2.5f, 0, false)]
    [InlineData(RemoveDirection.left, 0, -3, false)]
    [InlineData(RemoveDirection.left, -1.9f, 0, false)]
    [InlineData(RemoveDirection.right, 2.5f, 1, true)]
    [InlineData(RemoveDirection.top, 0, 2.5f, true)]
    [InlineData(RemoveDirection.bottom, 0, -2.5f, true)]
    [InlineData(RemoveDirection.anyDir, -1.6f, 1.6f, true)]
    [InlineData(RemoveDirection.anyDir, 1.4f, 1.4f, false)]
    public void OnlyASwipeFarEnoughTheWayAskedIsTaken(RemoveDirection dir, float x, float y, bool taken)
    {
        // Otherwise the scene could arm the swipe with its own direction and callback in the
        // middle of the test.
        Drink.StopAllRoutines();
        int calls = 0;
        Swipe.OnRemoveCover(dir, 2, Vector2.Zero, () => calls++);
        Player.Hand.Drag(Player.OnScreen(new Vector3(-4, 1, 0)), Player.OnScreen(new Vector3(-4 + x, 1 + y, 0)));
        Assert.Equal(taken ? 1 : 0, calls);
        Assert.Equal(!taken, Swipe.Node.Active);
        if (taken)
            return;

        // A refused swipe leaves the request open with the hint hidden; the hint is back after 2.1
        // idle seconds.
        Assert.False(Swipe.hintTf.Active);
        Player.Wait(2.1f);
        Assert.True(Swipe.hintTf.Active);
    }

    [Fact]
    public void ASwipeThatComesBackNearWhereItBeganIsNotTaken()
    {
        Drink.StopAllRoutines();
        int calls = 0;
        Swipe.OnRemoveCover(RemoveDirection.right, 2, Vector2.Zero, () => calls++);
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(0, 0, 0)));
        Player.Hand.Press();
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(1.9f, 0, 0)));
        // This point is about 3.6 from the press but to the left, and the release is only 0.5 to
        // the right of the press, short of the 2 required.
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(-3, 2, 0)));
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(0.5f, 0, 0)));
        Player.Hand.Release();
        Assert.Equal(0, calls);
    }
}
