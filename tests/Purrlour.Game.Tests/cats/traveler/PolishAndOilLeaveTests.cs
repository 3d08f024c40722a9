using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The hall may end the visit at any moment of the polish or the oil: what they were doing ends quietly with it.</summary>
public sealed class PolishAndOilLeaveTests : IDisposable
{
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("applyNailPolish", 2)]
    [InlineData("applyNailPolish", 7)]
    [InlineData("applyNailPolish", 16)]
    [InlineData("applyNailPolish", 22)]
    [InlineData("applyOil", 3)]
    [InlineData("applyOil", 9)]
    [InlineData("applyOil", 18)]
    [InlineData("applyOil", 30)]
    public void TheStepCanBeLeftAtAnyMoment(string scene, float seconds)
    {
        Player player = run.Player;
        SpaAlone.Show(run, scene);
        float shown = player.World.Clock.Time;
        IReadOnlyList<Step> steps = [.. TravelerPolishAndOil.Steps, TravelerSpa.Skip];
        player.PlayUntil("the moment", () => player.World.Clock.Time - shown >= seconds, steps);

        float left = player.World.Clock.Time;
        run.Stage.Node.Destroy();
        player.Hand.Release();

        // As the hall does when it ends a visit.
        AudioManager.Instance.StopAllSound();
        var heard = new SoundsHeard(player.Game);
        player.Wait(8);
        Assert.False(run.IsASoundLooping);
        Assert.DoesNotContain(heard.All, sound => sound.At > left + 0.1f);
    }
}
