/*
 * Plays the foam, brush, shower and towel stage of the spa with a simulated pointer, from a prefab
 * loaded fresh for each test. The tools come one after another, and the Work helper strokes each
 * over its unfinished targets until the tool reports itself done. One test follows the whole
 * stage, one lets go of the bottle early, and one destroys the stage at a chosen time to see that
 * it falls silent.
 */
using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class CleanFoamTests : IDisposable
{
    private readonly StageRun<Tr_CleanFoam> run = new("traveler/spa/cleanFoam.prefab");

    private Tr_CleanFoam Step => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFeetAreFoamedBrushedRinsedAndDriedByThePointerUntilTheClawsComeOut()
    {
        var heard = new SoundsHeard(Player.Game);
        bool finished = false;
        Step.onFin += () => finished = true;
        var foam = Step.Node.FindInChild<Tr_Cf_FoamHand>("foamHand");
        var brush = Step.Node.FindInChild<Tr_Cf_BrushHand>("brushHand");
        var shower = Step.Node.FindInChild<Tr_Cf_ShowerHand>("showerHand");
        var towel = Step.Node.FindInChild<Tr_Cf_TowerHand>("towerHand");

        // The foam hand stands shaking its bottle while the feet come up, and cannot be taken until they are out.
        Player.WaitUntil("the foam hand", () => foam.Node.Active, patience: 3);
        // The patches start at scale 0 and grow as foam is put on, so their scale serves as the
        // measure of progress.
        Assert.All(foam.tarFoams, patch => Assert.Equal(0, patch.foamSR.Node.LocalScale.X));
        Assert.False(Player.CanTake(foam));
        Player.WaitUntil("the feet out of the water", () => Player.CanTake(foam), patience: 12);
        Assert.Equal("7_2taijiao2", Step.foot_skAnim1.Current()!.Name);

        float taken = Player.World.Clock.Time;
        Work(foam, () => foam.tarFoams.FirstOrDefault(patch => !patch.isFin)?.foamColl2D);
        // The bounds come to 5.4 s and 8.4 s. At the pace measured in the next test, about half a
        // patch in 1.5 s, a whole patch takes about 3 s.
        Assert.InRange(Player.World.Clock.Time - taken, 2 * 3 * 0.9f, 2 * 3 * 0.9f + 3);
        Player.Wait(1.1f);
        Assert.Equal(0, Step.foot_skAnim1.FindSlot("zangjiao1_3")!.Color.A, tolerance: 0.01f);

        // Each later tool flies in untouchable and is offered only once it has arrived.
        Player.WaitUntil("the brush", () => brush.Node.Active, patience: 5);
        Assert.False(Player.CanTake(brush));
        // Stops 0.1 s before the flight is over, when the tool must still refuse a touch.
        Player.Wait(Tr_CleanFoam.flightSeconds - 0.1f);
        Assert.False(Player.CanTake(brush));
        Work(brush, () => brush.tarFoams.FirstOrDefault(patch => !patch.isFin)?.coll2D);
        Assert.All(brush.tarFoams, patch => Assert.True(patch.ps.Rate >= Tr_Cf_BrushHand.doneAt));

        Player.WaitUntil("the shower", () => shower.Node.Active && !shower.IsTravelling, patience: 5);
        Work(shower, () => shower.tarFeetList.FirstOrDefault(foot => !foot.isFin)?.foamColl2D);
        Player.Wait(0.4f);
        Assert.All(shower.tarFeetList, foot => Assert.Equal(0, foot.foamSR.Alpha, tolerance: 0.001f));

        Player.WaitUntil("the towel", () => towel.Node.Active && !towel.IsTravelling, patience: 12);
        Assert.True(Step.foot_skAnim2.Node.Active);
        // The towel is always aimed at its first target, with no search for an unfinished one; the
        // stroking stops when the towel itself is done.
        Work(towel, () => towel.tarFoams[0]);
        Player.WaitUntil("the claws out", () => finished, patience: 10);
        Assert.False(Step.waterDrop_skAnim2.Node.Active);
        Assert.All(new DragHand[] { foam, brush, shower, towel }, tool => Assert.False(tool.Node.Active));

        string[] order =
            ["openCover", "shakeFoam", "footOutOfWater", "addfoam", "shower", "clawsOut", "towerWipe1|towerWipe2"];
        // Gives both wipes one name, drops sounds outside the list, and keeps the first hearing of
        // each. Hearing wipe 2, wipe 1, wipe 2 thus counts as one entry, and only the order of
        // first hearings is compared.
        Assert.Equal(order, heard.All.Select(sound => sound.Name is "towerWipe1" or "towerWipe2" ? "towerWipe1|towerWipe2"
            : sound.Name).Where(order.Contains).Distinct());
        Assert.Equal(2, heard.All.Count(sound => sound.Name.StartsWith("miao")));
        Assert.False(run.IsASoundLooping);
    }

    /// <summary>What a patch has is kept when the finger lifts; and a tool let go too soon goes home to be taken
    /// again.</summary>
    [Fact]
    public void FoamStaysWhereItWasPutWhenTheBottleIsLetGoTooSoon()
    {
        var foam = Step.Node.FindInChild<Tr_Cf_FoamHand>("foamHand");
        Player.WaitUntil("the foam hand to be offered", () => Player.CanTake(foam), patience: 15);
        Tr_Cf_FoamHand.TarFoam first = foam.tarFoams[0];
        run.Take(foam);
        run.Bring(foam.hitTf, first.foamColl2D.Node.Position);
        // On arrival the patch is below a tenth of its full size, so the growth measured next
        // comes from the 1.5 s of resting.
        Assert.True(first.foamSR.Node.LocalScale.X / first.defScale < 0.1f);

        // Resting on the patch counts as much as rubbing it.
        Player.Wait(1.5f);
        Player.Hand.Release();
        float grown = first.foamSR.Node.LocalScale.X / first.defScale;
        Assert.InRange(grown, 0.4f, 0.6f);
        Assert.False(run.IsASoundLooping);
        Player.WaitUntil("the bottle home again", () => Player.CanTake(foam), patience: 2);
        // The level is compared after the bottle has flown home, which shows that neither the
        // release nor the flight resets it.
        Assert.Equal(grown, first.foamSR.Node.LocalScale.X / first.defScale, tolerance: 0.001f);
        Assert.False(foam.isWorkFin);
    }

    /// <summary>The hall may end the visit at any moment: a tool held with its sound looping, or one in flight, ends
    /// quietly with the step.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(13.5f)]
    [InlineData(17)]
    [InlineData(22)]
    [InlineData(27)]
    [InlineData(31)]
    public void TheCleaningCanBeLeftAtAnyMoment(float seconds)
    {
        // Throwing from the tick breaks out of the play even in the middle of a stroke. The
        // IsDestroyed test keeps it from throwing again in the wait that follows the stage's
        // destruction.
        Player.Game.Ticked += () =>
        {
            if (Player.World.Clock.Time >= seconds && !Step.IsDestroyed)
                throw new TimeUp();
        };
        try
        {
            // The condition never holds, so the play is meant to end by the exception at the
            // chosen second.
            Player.PlayUntil("the end", () => false, TravelerSpa.Steps);
        }
        catch (TimeUp)
        {
        }

        Step.Node.Destroy();
        Player.Hand.Release();
        AudioManager.Instance.StopAllSound();
        Player.Wait(8);
        Assert.False(run.IsASoundLooping);
        // Stricter than the check for loops: no source may be playing anything, not even the tail
        // of a short sound.
        Assert.DoesNotContain(AudioManager.Instance.SourceItems, item => item.audioSource.IsPlaying);
    }

    private void Work(DragHand tool, Func<Collider?> target)
    {
        Player.WaitUntil($"{tool.Node.Name} to be offered", () => Player.CanTake(tool), patience: 10);
        var hit = tool.Node.FindInChild("hit");
        // The target is asked for again during the work, so the strokes move on as each patch is
        // finished; it may be null once none is left.
        while (!tool.isWorkFin)
            Player.Work(tool, hit, () => target()?.Node.Position.XY());
    }

    /// <summary>
    /// A type of its own lets the catch swallow just the time limit, while failed waits and
    /// assertions still reach the test runner.
    /// </summary>
    private sealed class TimeUp : Exception;
}
