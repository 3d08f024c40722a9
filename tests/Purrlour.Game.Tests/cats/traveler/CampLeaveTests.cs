/*
 * Leaves the camp at chosen moments and checks that nothing of it lives on. A tick handler throws
 * once the clock reaches the given second, which breaks off PlayAll wherever it is; the stage is
 * then destroyed and the world runs on for 12 seconds.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class CampLeaveTests : IDisposable
{
    private readonly StageRun<TravelerCat_Pre> run = new("traveler/camp/camp.prefab");

    public void Dispose() => run.Dispose();

    /// <summary>The hall may end the visit at any moment: whatever was going on must end quietly with the stage.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(33)]
    [InlineData(48)]
    [InlineData(62)]
    [InlineData(75)]
    [InlineData(96)]
    [InlineData(112)]
    [InlineData(128)]
    [InlineData(150)]
    [InlineData(175)]
    public void TheCampCanBeLeftAtAnyMoment(float seconds)
    {
        Player player = run.Player;
        // The exception passes up through whichever wait or drag is running. Once the stage is
        // destroyed the handler stays quiet, or the waiting below would be broken off too.
        player.Game.Ticked += () =>
        {
            if (player.World.Clock.Time >= seconds && !run.Stage.IsDestroyed)
                throw new TimeUp();
        };
        try
        {
            PlayAll();
        }
        catch (TimeUp)
        {
        }

        // This proves that play was cut at the moment asked for and did not simply end before it.
        Assert.Equal(seconds, player.World.Clock.Time, tolerance: 0.05f);

        // The player was perhaps holding something.
        run.Stage.Node.Destroy();
        player.Hand.Release();
        // Sounds already playing are silenced here, so a loop found later was started after the
        // stage had gone.
        AudioManager.Instance.StopAllSound();
        player.Wait(12);
        Assert.True(run.Stage.IsDestroyed);
        Assert.False(run.IsASoundLooping);
    }

    private void PlayAll()
    {
        var hands = new CampHands<TravelerCat_Pre>(run);
        Node camp = run.Stage.Node;
        var coffee = camp.FindInChild<Tr_MakeCoffee>("makeCoffee");
        run.Player.WaitUntil("the coffee", () => coffee.Node.Active, patience: 40);
        hands.MakeCoffee(coffee);
        var drink = camp.FindInChild<Tr_DrinkCoffee>("drinkCoffee");
        run.Player.WaitUntil("the drinking", () => drink.Node.Active, patience: 5);
        hands.PourCoffee(drink);
        var puzzle = camp.FindInChild<Tr_LeavesPuzzle>("leavesPuzzle");
        run.Player.WaitUntil("the leaves", () => puzzle.Node.Active, patience: 30);
        hands.LayLeaves(puzzle);
        var tent = camp.FindInChild<Tr_PackupTent>("packupTent");
        run.Player.WaitUntil("the tent", () => tent.Node.Active, patience: 10);
        hands.PackTent(tent, byPumping: true, 0, 2);
        hands.PackTent(tent, byPumping: false, 1);
        // The story after the last game needs no hand, but the clock must go on for the latest
        // moments to be reached.
        run.Player.Wait(120);
    }

    private sealed class TimeUp : Exception;
}
