/*
 * Plays the opening care of the spa stage by pointer and clock: the kettle filling the bath, the
 * salt packet torn by a swipe, the happy bath and the cleaning of the feet up to the spray. Tests
 * share one stage run and walk it forward in story order, since a later scene shows only once the
 * earlier one has been played. Scenes are found by node name, and progress is read from their
 * events, active flags and recorded sounds. Two theories stand apart: one checks clip lengths, the
 * other cuts the bath short at a given time.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaStageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each InlineData row, so every case starts from
    /// a fresh stage and Dispose ends it.
    /// </summary>
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private TravelerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheManagerBringsTheTubAndTheKettleDraggedToItFillsTheBath()
    {
        var heard = new SoundsHeard(Player.Game);
        var bath = Spa.Node.FindInChild<Tr_AddWater>("addWater");
        Tr_Aw_DragKettle kettle = bath.dragKettle;
        bool filled = false;
        bath.onFin += () => filled = true;

        Player.WaitUntil("the bath", () => bath.Node.Active, patience: 15);
        Assert.True(Spa.Node.FindInChild("managerComeOver").Active);
        Assert.False(Spa.jumpBtn.Node.Active);
        Player.WaitUntil("the kettle to fly in", () => kettle.Node.Active, patience: 10);
        // The kettle is already visible while it flies in, so being active is not enough: it must
        // refuse the hand until it is offered.
        Assert.False(Player.CanTake(kettle));
        Assert.False(Spa.Node.FindInChild("managerComeOver").Active);

        // Let go short of the tub, it flies home and can be taken again.
        Player.WaitUntil("the kettle to be offered", () => Player.CanTake(kettle), patience: 5);
        run.Take(kettle);
        // Subtracting the projected origin turns a world offset of one left and two up into a pure
        // screen offset, which is then added to wherever the hand holds the kettle.
        Player.Hand.MoveTo(Player.Hand.Position + Player.OnScreen(new Vector3(-1, 2, 0)) - Player.OnScreen(Vector3.Zero));
        Player.Hand.Release();
        Assert.False(kettle.isWorkFin);
        Player.Wait(0.6f);
        Assert.True(Vector3.Distance(kettle.showLPos, kettle.Node.LocalPosition) < 0.01f);
        Assert.True(Player.CanTake(kettle));

        // The points are passed as functions so that they can be read again while the kettle
        // moves.
        new CampHands<TravelerCat_Spa>(run).Hold(kettle, () => kettle.hitPoint, () => kettle.tarColl.Node.Position);
        Assert.False(kettle.canTouch);
        Player.WaitUntil("the feet in the water", () => filled, patience: 20);
        Assert.False(kettle.Node.Active);
        Assert.True(bath.Node.FindInChild("steam").Active);
        Assert.Equal("4_1", bath.skAnim.Current()!.Name);

        string[] order = ["walkWithPot", "putPot", "addWater", "putInFeet"];
        // Other sounds are filtered out but repeats are kept, so each of the four must be heard
        // exactly once and in this order.
        Assert.Equal(order, heard.All.Select(sound => sound.Name).Where(order.Contains));
    }

    [Fact]
    public void ASwipeDownTearsTheSaltOpenOnlyOnceItCanAndTheTravelerIsHappyInTheBath()
    {
        var salt = Spa.Node.FindInChild<Tr_AddMedicine>("addMedicine");
        var bath = Spa.Node.FindInChild<Tr_AddWater>("addWater");
        var heard = new SoundsHeard(Player.Game);
        // A count, not a flag, so that a swipe tearing the packet twice would fail too.
        int tears = 0;
        salt.toTearPack += () => tears++;
        Player.WaitUntil("the kettle to be offered", () => bath.dragKettle.Node.Active && Player.CanTake(bath.dragKettle), 20);
        new CampHands<TravelerCat_Spa>(run).Hold(bath.dragKettle, () => bath.dragKettle.hitPoint,
            () => bath.dragKettle.tarColl.Node.Position);
        Player.WaitUntil("the salt", () => salt.Node.Active, patience: 20);
        // Taken before the early swipe, so the time checked below includes that swipe, which must
        // be over before the packet can be torn.
        float shown = Player.World.Clock.Time;

        // Too early, sideways, upward, or down but drifting too far: none of these tears.
        Swipe(new Vector3(0, 2, 0), new Vector3(0, -3.5f, 0));
        Player.WaitUntil("the packet to wait", () => salt.canTouch, patience: 4);
        Assert.Equal(Tr_AddMedicine.untilTearable, Player.World.Clock.Time - shown, tolerance: 0.05f);
        Swipe(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        Swipe(new Vector3(0, -3, 0), new Vector3(0, 2, 0));
        // This drops 3.5, as much as the swipe that tears below, but drifts 5.5 sideways where
        // that one drifts only 1; the drift alone must rule it out.
        Swipe(new Vector3(-2, 2, 0), new Vector3(3.5f, -1.5f, 0));
        Assert.Equal(0, tears);

        Swipe(new Vector3(1, 2, 0), new Vector3(0, -1.5f, 0));
        Assert.Equal(1, tears);
        Assert.False(salt.canTouch);

        var comfortable = Spa.Node.FindInChild("comfortable");
        Player.WaitUntil("the happy bath", () => comfortable.Active, patience: 10);
        // The bath and the salt stay beneath the happy bath for about a second after it appears,
        // so they are checked only once that has passed.
        Player.Wait(1.1f);
        Assert.False(bath.Node.Active);
        Assert.False(salt.Node.Active);
        Player.WaitUntil("the happy bath to end", () => comfortable.GetBelow<Skeleton>()!.Current()!.IsDone, patience: 10);
        string[] order = ["bathSaltIn", "openBathSalt", "bathSaltDissolve", "catHappy"];
        Assert.Equal(order, heard.All.Select(sound => sound.Name).Where(order.Contains));
    }

    /// <summary>The foam follows the happy bath, and the spray comes in front of the clean feet, which go a second later.</summary>
    [Fact]
    public void TheFeetAreCleanedAfterTheBathAndTheSprayComesInFrontOfThem()
    {
        Node comfortable = Spa.Node.FindInChild("comfortable");
        var foam = Spa.Node.FindInChild<Tr_CleanFoam>("cleanFoam");
        var spray = Spa.Node.FindInChild<Tr_SprayMedicine>("sprayMedicine");
        bool cleaned = false;
        foam.onFin += () => cleaned = true;
        Player.PlayUntil("the foam", () => foam.Node.Active, TravelerSpa.Steps);
        Assert.True(comfortable.Active);
        // At -10 the old scene still lies in front of the foam; it is hidden about a second later.
        Assert.Equal(-10, comfortable.Position.Z);
        Player.Wait(1.05f);
        Assert.False(comfortable.Active);

        Player.PlayUntil("the feet clean", () => cleaned, TravelerSpa.Steps);
        Player.Wait(0.05f);
        Assert.True(spray.Node.Active && foam.Node.Active);
        Assert.Equal(-10, spray.Node.Position.Z);
        Player.Wait(1);
        Assert.False(foam.Node.Active);
        // The spray drops back from -10 to 0 once the foam it covered is hidden.
        Assert.Equal(0, spray.Node.Position.Z);
        Assert.False(Spa.jumpBtn.Node.Active);
    }

    /// <summary>The packet is frozen 2.84 s into its clip to wait for the tear, and the salt's step ends a second before the
    /// water's clip: shorter clips would tear themselves, or end the step before it began.</summary>
    [Theory]
    [InlineData("saltPack.svg", "5_1si", Tr_AddMedicine.untilTearable)]
    [InlineData("bath.svg", "5_2shui", 1)]
    [InlineData("bath.svg", "3_daoshui", Tr_AddWater.pourFrom)]
    public void EachClipOutlastsTheWaitsTimedWithinIt(string rig, string clip, float least)
    {
        Clip? played = Player.World.Content.Load<Rig>("traveler/spa/" + rig).FindClip(clip);
        Assert.NotNull(played);
        // The comparison is strict: a clip ending exactly on its cue fails.
        Assert.True(played.Duration > least, $"{rig} {clip} lasts {played.Duration} s");
    }

    /// <summary>The hall may end the visit at any moment: whatever the bath was doing must end quietly with it.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8.5f)]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(18)]
    [InlineData(23)]
    public void TheBathCanBeLeftAtAnyMoment(float seconds)
    {
        // Throwing from the tick breaks out of whichever wait or drag is running, so one script
        // can be cut at any moment. The clock stays past the limit afterwards, so the destroyed
        // check keeps the handler from throwing again during the final wait.
        Player.Game.Ticked += () =>
        {
            if (Player.World.Clock.Time >= seconds && !Spa.IsDestroyed)
                throw new TimeUp();
        };
        try
        {
            var bath = Spa.Node.FindInChild<Tr_AddWater>("addWater");
            Player.WaitUntil("the kettle", () => bath.dragKettle.Node.Active, patience: 20);
            new CampHands<TravelerCat_Spa>(run).Hold(bath.dragKettle, () => bath.dragKettle.hitPoint,
                () => bath.dragKettle.tarColl.Node.Position);
            var salt = Spa.Node.FindInChild<Tr_AddMedicine>("addMedicine");
            Player.WaitUntil("the packet to wait", () => salt.canTouch, patience: 20);
            Swipe(new Vector3(0, 2, 0), new Vector3(0, -2, 0));
            // Leaves room for the later cuts; were this wait to run out, the clock check below
            // would fail.
            Player.Wait(30);
        }
        catch (TimeUp)
        {
        }

        // Proves that the cut came on time and the script did not simply finish.
        Assert.Equal(seconds, Player.World.Clock.Time, tolerance: 0.05f);
        Spa.Node.Destroy();
        // The cut may fall in the middle of a hold or swipe, with the hand still pressed.
        Player.Hand.Release();
        AudioManager.Instance.StopAllSound();
        // All sound has just been stopped, so a loop heard after this wait was started by
        // something that outlived the stage.
        Player.Wait(8);
        Assert.False(run.IsASoundLooping);
    }

    private void Swipe(Vector3 from, Vector3 to) => Player.Hand.Drag(Player.OnScreen(from), Player.OnScreen(to));

    /// <summary>
    /// A type of its own, so the catch takes only the planned cut and a failed assertion still
    /// fails the test.
    /// </summary>
    private sealed class TimeUp : Exception;
}
