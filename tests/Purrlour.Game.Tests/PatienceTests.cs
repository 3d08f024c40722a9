using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The scripted player gives up on a scene that is stuck, and only on one.</summary>
public sealed class PatienceTests
{
    private const float Never = float.PositiveInfinity;

    /// <param name="askedUntil">Until when, in seconds, the scene asks for a step that takes ten seconds to play.</param>
    /// <param name="doneAt">When the goal is reached.</param>
    [Theory]
    [InlineData(60, 140, false)] // a tool asked for again and again, then a long story that plays by itself
    [InlineData(0, 85, false)] // nothing asked for at all, and the goal just within patience
    [InlineData(60, Never, true)] // the scene stops after the tool, and asks for nothing more
    [InlineData(Never, Never, true)] // the same step asked for for ever, doing nothing
    public void GivesUpOnlyOnASceneThatIsStuck(float askedUntil, float doneAt, bool givesUp)
    {
        using var game = new Playthrough();
        game.Launch(_ => { });
        var player = new Player(game);
        float Seconds() => game.World.Clock.Time;
        var rub = new Step("rub", _ => Seconds() < askedUntil ? p => p.Wait(10) : null);

        void Play() => player.PlayUntil("the end", () => Seconds() >= doneAt, rub);

        if (givesUp)
            Assert.Contains("expected progress towards the end after", Assert.Throws<PlayFailure>(Play).Message);
        else
            Play();
    }
}
