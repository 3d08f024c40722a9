/*
 * Plays the camp's morning by pointer and checks its order, its timing and what it leaves active.
 * CampHands does the work of each game, while the tests wait for a scene to become active before
 * handing it over. Times are noted from the world's clock in handlers and compared afterwards. The
 * clips' lengths are checked separately, against the waits and sounds that have to fit inside
 * them.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class CampStageTests : IDisposable
{
    private readonly StageRun<TravelerCat_Pre> run = new("traveler/camp/camp.prefab");

    private TravelerCat_Pre Camp => run.Stage;

    private Player Player => run.Player;

    /// <summary>
    /// Each use makes a new CampHands over the same run; it keeps nothing between calls, so this
    /// changes nothing.
    /// </summary>
    private CampHands<TravelerCat_Pre> Hands => new(run);

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheMorningPlaysByThePointerFromSunriseToTheWalkToTheSpa()
    {
        var hands = Hands;
        var raised = new List<(string, float)>();
        Camp.toLoadNextOne += () => raised.Add(("toLoadNextOne", Player.World.Clock.Time));
        Camp.onFin += () => raised.Add(("onFin", Player.World.Clock.Time));

        var coffee = Camp.Node.FindInChild<Tr_MakeCoffee>("makeCoffee");
        Player.WaitUntil("the coffee", () => coffee.Node.Active, patience: 30);
        Assert.False(Camp.Node.FindInChild("sunrise").Active);
        hands.MakeCoffee(coffee);

        var drink = Camp.Node.FindInChild<Tr_DrinkCoffee>("drinkCoffee");
        Player.WaitUntil("the drinking", () => drink.Node.Active, patience: 5);
        // A scene stays active for a second after it ends, so the coffee scene is looked at just
        // past that.
        Player.Wait(1.1f);
        Assert.False(coffee.Node.Active);
        hands.PourCoffee(drink);

        var puzzle = Camp.Node.FindInChild<Tr_LeavesPuzzle>("leavesPuzzle");
        Player.WaitUntil("the leaves", () => puzzle.Node.Active, patience: 30);
        // The leaves refuse touches when their scene opens; LayLeaves waits for each to come free
        // before taking it.
        Assert.All(puzzle.leafItems, leaf => Assert.False(leaf.canTouch));
        hands.LayLeaves(puzzle);

        var tent = Camp.Node.FindInChild<Tr_PackupTent>("packupTent");
        Player.WaitUntil("the tent", () => tent.Node.Active, patience: 10);
        Assert.Equal(0, tent.nailItems.Count(peg => peg.collBtn.canClick));
        hands.PackTent(tent, byPumping: true, 1, 2);
        hands.PackTent(tent, byPumping: false, 0);

        Player.WaitUntil("the walk to the spa", () => raised.Count == 2, patience: 120);
        Assert.Equal(["toLoadNextOne", "onFin"], raised.ConvertAll(each => each.Item1));
        // The length is read from the clip itself, so the test asks that the stage ends with its
        // walk, whatever that lasts: if the walk began at 100 and runs 6 seconds, onFin is due at
        // 106.
        float walk = Player.World.Content.Load<Rig>("traveler/camp/walkToSpa.svg").FindClip("moren")!.Duration;
        Assert.Equal(walk, raised[1].Item2 - raised[0].Item2, tolerance: 0.05f);

        // The tent's scene is faded out, never hidden; every other is hidden a second after it ends.
        Player.Wait(1.1f);
        Assert.True(tent.Node.Active);
        Assert.Equal(["packupTent"], Camp.Node.Children.Where(scene => scene.Active).Select(scene => scene.Name));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void EachStorySoundLandsOnItsMomentAndTheWalksStopWhenTheyShould()
    {
        var heard = new SoundsHeard(Player.Game);
        var shown = new Dictionary<string, float>();
        string[] scenes = ["outTent", "walkDown", "haveAIdea", "walkToSpa"];
        // Only the first tick on which a scene is active is noted, as every sound is timed from
        // its scene's opening.
        Player.Game.Ticked += () =>
        {
            foreach (string scene in scenes)
            {
                if (!shown.ContainsKey(scene) && Camp.Node.FindInChild(scene).Active)
                    shown[scene] = Player.World.Clock.Time;
            }
        };
        // Below zero stands for not over yet; the wait further down ends when onFin puts a real
        // time here.
        float over = -1;
        Camp.onFin += () => over = Player.World.Clock.Time;
        PlayTheMorning();
        Player.WaitUntil("the walk to the spa", () => over > 0, patience: 120);
        // The last walk should stop just as the stage ends, so a few more ticks are run for that
        // stop to be heard.
        Player.Wait(0.2f);

        // Each clip stands still for a second before it moves; the sounds count from then.
        float Moving(string scene) => shown[scene] + 1;
        // Looking from a given time is what tells the sounds of one name apart: walk is heard both
        // downhill and on the way to the spa. A scene shown at 50 moves at 51, so its stretch, 4
        // seconds in, is due at 55, give or take 0.05.
        SoundsHeard.Sound Heard(string name, float from) => heard.All.First(sound => sound.Name == name && sound.At >= from - 0.05f);
        Assert.Equal(Moving("outTent"), Heard("openTent", shown["outTent"]).At, tolerance: 0.05f);
        Assert.Equal(Moving("outTent") + 4, Heard("stretch", shown["outTent"]).At, tolerance: 0.05f);
        SoundsHeard.Sound outOfTent = Heard("walkOut", Moving("outTent"));
        Assert.Equal(Moving("outTent") + 8.67f, outOfTent.At, tolerance: 0.05f);
        // Starting at 8.67 and lasting 2 seconds, these steps end 10.67 into the clip, the same
        // figure the clip test asks outTent to outlast.
        Assert.Equal(2, outOfTent.StoppedAt - outOfTent.At, tolerance: 0.05f);

        SoundsHeard.Sound downhill = Heard("walk", Moving("walkDown"));
        Assert.Equal(Moving("walkDown"), downhill.At, tolerance: 0.05f);
        Assert.Equal(3.5f, downhill.StoppedAt - downhill.At, tolerance: 0.05f);
        Assert.Equal(Moving("walkDown") + 4.5f, Heard("feetHurt", shown["walkDown"]).At, tolerance: 0.05f);
        Assert.Equal(Moving("walkDown") + 9.3f, Heard("spyglass", shown["walkDown"]).At, tolerance: 0.05f);
        Assert.Equal(Moving("haveAIdea") + 1.86f, Heard("idea", shown["haveAIdea"]).At, tolerance: 0.05f);

        SoundsHeard.Sound toTheSpa = Heard("walk", Moving("walkToSpa"));
        // A looping sound does not end by itself, so its stop has to come from the stage, at the
        // moment it finishes.
        Assert.True(toTheSpa.Loops);
        Assert.Equal(Moving("walkToSpa"), toTheSpa.At, tolerance: 0.05f);
        Assert.Equal(over, toTheSpa.StoppedAt, tolerance: 0.05f);
    }

    /// <summary>
    /// Each least is the latest moment something is timed for in that clip, such as the spyglass at
    /// 9.3 or the idea at 1.86. A clip shortened to that or less would be over before its sound.
    /// </summary>
    [Theory]
    [InlineData("coffeeStory.svg", "3_3na2", 0.9f)]
    [InlineData("drink.svg", "moren", 12)]
    [InlineData("outTent.svg", "2", 10.67f)]
    [InlineData("walkDown.svg", "moren", 9.3f)]
    [InlineData("haveAIdea.svg", "moren", 1.86f)]
    public void EachClipOutlastsTheWaitsAndSoundsTimedWithinIt(string rig, string clip, float least)
    {
        Clip? played = Player.World.Content.Load<Rig>("traveler/camp/" + rig).FindClip(clip);
        Assert.NotNull(played);
        Assert.True(played.Duration > least, $"{rig} {clip} lasts {played.Duration} s");
    }

    /// <summary>
    /// Returns when the last peg is out, with the walk to the spa still to come, so the caller has
    /// to wait for the end itself. Pegs 1 and 2 are pumped and peg 0 tapped, to use both ways of
    /// lifting.
    /// </summary>
    private void PlayTheMorning()
    {
        var coffee = Camp.Node.FindInChild<Tr_MakeCoffee>("makeCoffee");
        Player.WaitUntil("the coffee", () => coffee.Node.Active, patience: 30);
        Hands.MakeCoffee(coffee);
        var drink = Camp.Node.FindInChild<Tr_DrinkCoffee>("drinkCoffee");
        Player.WaitUntil("the drinking", () => drink.Node.Active, patience: 5);
        Hands.PourCoffee(drink);
        var puzzle = Camp.Node.FindInChild<Tr_LeavesPuzzle>("leavesPuzzle");
        Player.WaitUntil("the leaves", () => puzzle.Node.Active, patience: 30);
        Hands.LayLeaves(puzzle);
        var tent = Camp.Node.FindInChild<Tr_PackupTent>("packupTent");
        Player.WaitUntil("the tent", () => tent.Node.Active, patience: 10);
        Hands.PackTent(tent, byPumping: true, 1, 2);
        Hands.PackTent(tent, byPumping: false, 0);
    }
}
