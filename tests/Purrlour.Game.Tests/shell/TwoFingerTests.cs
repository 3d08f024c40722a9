/*
 * Checks that a button held by one finger does nothing once another finger has taken the game
 * elsewhere. Each test presses with Rest, lets the scripted player tap its way to another screen,
 * and only then calls Lift, whose release would otherwise count as a click on the first button.
 */
using Purrlour.Playtest;
using static Purrlour.Game.MiniGameType;

namespace Purrlour.Game.Tests;

/// <summary>A finger rests on one button while another takes the game elsewhere, and is lifted only then.</summary>
public sealed class TwoFingerTests : ShellTest
{
    /// <summary>
    /// Has to differ from the finger that the scripted player taps with, or the two presses would
    /// be taken for one.
    /// </summary>
    private const int RestingFinger = 7;

    [Fact]
    public void TheGalleryDoesNotOpenOverTheOpening()
    {
        Player.Game.Launch();
        Rest(Player.SkipSplash().Node.FindInChild("lofiBtn"));
        Player.TapInRoom("playBtn");
        Lift();

        Assert.NotNull(Player.World.Find<OpAnim>());
        Assert.False(Gallery.Node.Active);
    }

    [Fact]
    public void TheOpeningDoesNotStartUnderTheSettings()
    {
        Player.Game.Launch();
        Node room = Player.SkipSplash().Node;
        Rest(room.FindInChild("playBtn"));
        Player.Click(room.FindInChild("settingBtn"));
        Lift();

        Assert.Null(Player.World.Find<OpAnim>());
    }

    [Fact]
    public void AHiddenCatDoesNotEndTheVisitOfAnother()
    {
        EnterHall(GardenerCat);
        // The point is 200 pixels left of the button's centre; the check in Rest proves that it
        // still lands on the star cat's button.
        Rest(Player.ButtonOf(StarCat).Node, offset: new Vector2(-200, 0));
        CatCareBase gardener = Player.Visit(GardenerCat);
        Lift();

        Assert.False(Lobby.IsLoading || gardener.IsDestroyed);
    }

    private void Rest(Node button, Vector2 offset = default)
    {
        Vector2 point = Camera.Main!.WorldToScreen(button.Get<Collider>()!.Bounds.Center) + offset;
        Player.World.Input.Press(RestingFinger, point);
        Player.Game.Tick();
        // Without this check a press that missed would make the tests pass for nothing, as the
        // later release could click no button.
        Assert.Equal(RestingFinger, button.Get<MyCollButton>()!.FingerID);
    }

    private void Lift()
    {
        Player.World.Input.Release(RestingFinger);
        // The release takes effect in a tick, so it has to be run before the caller looks at the
        // result.
        Player.Game.Tick();
    }
}
