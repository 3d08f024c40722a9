using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall's back button, pressed at any moment of the coder's visit, leads to a hall that still works.</summary>
public sealed class BackTests
{
    private static readonly CatRoute Coder = CatRoute.All.Single(route => route.Cat == MiniGameType.CoderCat);

    // Moments in each of the office's games, in the move to the spa, and in the spa's washing, mixing, massage and juice.
    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    [InlineData(70)]
    [InlineData(110)]
    [InlineData(135)]
    [InlineData(170)]
    [InlineData(230)]
    [InlineData(290)]
    [InlineData(332)]
    public void BackAtAnyMomentLeadsToAHallWhereTheCoderCanBeChosenAgain(float seconds)
    {
        using var game = new Playthrough(seed: 3) { FailsOn = LogLevel.Exception };
        var player = new Player(game);
        player.LaunchAfter([.. Coder.Visit.PlayedBefore]);
        player.PressPlay();

        CatCareBase visit = player.Visit(MiniGameType.CoderCat);
        float start = player.World.Clock.Time;
        player.PlayUntil($"{seconds} s into the visit", () => player.World.Clock.Time - start >= seconds, Coder.Steps);
        player.Hand.Release();
        Assert.False(visit.IsDestroyed);
        player.GoBack();
        player.Wait(2);

        HallRoom hall = player.World.Find<HallRoom>()!;
        Assert.True(visit.IsDestroyed);
        Assert.Null(hall.nowCatCare);
        Assert.True(TouchFrame.Instance.allTouchCanUse && MoveCam.Instance.canUse);
        Assert.Equal(SoundType.startRoom_bg, AudioManager.Instance.nowMusicType);
        Assert.DoesNotContain(
            AudioManager.Instance.SourceItems,
            item => item.audioSource is { Loop: true, IsPlaying: true });
        Assert.True(Player.CanClick(hall.BackButton.Node));
        Assert.False(CatInfo.IsPlayed(MiniGameType.CoderCat));

        // The hall takes the next choice of the cat, which begins its visit afresh.
        Assert.False(player.Visit(MiniGameType.CoderCat).IsDestroyed);
    }
}
