/*
 * Plays the pop star cat's dental visit and checks the order of its steps, the state of the tooth
 * and what happens when the player acts at awkward moments. Each test starts on a fresh stage at
 * the beginning and uses PlayUntil with the scripted pointer steps to reach the point of interest.
 * The steps played are recorded as the player's chapters, which Steps condenses into a short list
 * to compare. Tests of awkward timing then take over the pointer, add a second finger or destroy
 * the stage.
 */
using Purrlour.Game.Popstar;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class DentalTests : IDisposable
{
    private readonly StageRun<PopstarCat_Spa> run = new("popstar/dental/dental.prefab");

    private PopstarCat_Spa Stage => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheHoleIsFilledWashedDriedPastedCuredAndFilledAgainByThePointerAlone()
    {
        var fix = Stage.Node.FindInChild<Po_DryTool2>("game/fixTool");
        Player.PlayUntil("the fixing light", () => fix.IsRunning && Player.CanTake(fix), PopstarDental.Steps);

        // The tray returns between treatments because the next tool is chosen there, so its place
        // in the list matters as much as its presence.
        Assert.Equal(["tray", "plaque", "tray", "brushing", "drilling", "filling", "washing", "paste", "tray", "light",
            "second filling", "spreading"], Steps());
        Node tooth = Stage.tooth2;
        Assert.Equal(0, tooth.FindInChild<Sprite>("water").Alpha, tolerance: 0.01f);
        // The dry layer may overshoot full opacity slightly, hence a range instead of an exact 1.
        Assert.InRange(tooth.FindInChild<Sprite>("dry").Alpha, 1, 1.02f);
        Assert.Equal(0, tooth.FindInChild<Sprite>("yellow").Alpha, tolerance: 0.02f);
        Assert.False(tooth.Child("fill2")!.Active);
    }

    [Fact]
    public void TheToothIsRinsedBrushedAndDrilledByThePointerAlone()
    {
        var heard = new SoundsHeard(Player.Game);
        var drilled = Stage.Node.FindInChild<QXCustomSpriteRender>("game/Dig/dirty");
        Player.PlayUntil("the drilling", () => drilled.isFinish, PopstarDental.Steps);

        Assert.Equal(["tray", "plaque", "tray", "brushing", "drilling"], Steps());
        Assert.Empty(Stage.Node.FindInChild<Po_CleanPlaque>("game/CleanPlaque").items);
        Assert.True(Stage.tooth1.FindInChild<QXCustomSpriteRender>("dirty").isFinish);
        Assert.Equal(0, heard.Count("wrongTool"));
        // One right choice for each of the two trays played so far, and no wrong one.
        Assert.Equal(2, heard.Count("chooseTool"));
    }

    [Fact]
    public void SheGarglesTwiceAndLeavesSmilingToTheRoomsMusic()
    {
        var raised = new List<string>();
        Stage.toShowLofi += () => raised.Add("toShowLofi");
        Stage.onFinAll += () => raised.Add("onFinAll");
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil("the end", () => raised.Count == 2, PopstarDental.Steps);

        Assert.Equal(["toShowLofi", "onFinAll"], raised);
        Assert.Equal(2, Stage.Node.FindInChild<Po_PourHand>("pour/hand").count);
        Assert.Equal(SoundType.ps_0prebg, AudioManager.Instance.nowMusicType);
        Assert.Equal(1, heard.Count("taDa"));
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void AWrongToolHitAgainInTheAirLandsBackOnTheTray()
    {
        var tray = Stage.Node.FindInChild<Po_ChooseTool>("game/selectTool");
        // With an empty list of steps the pointer does nothing, so the tools stay untouched. The
        // third tool is looked up only once the tray has started, as the pattern is tested first.
        Player.PlayUntil("the tray", () => tray is { IsRunning: true, started: true } && tray.tools[2].CanTouch(), []);
        TouchItem pliers = tray.tools[2];
        Vector3 home = tray.initPos[pliers.Node.Name];
        var heard = new SoundsHeard(Player.Game);

        // One finger holds the hand with its fingertips over the pliers, another taps them, and the hand is let go as
        // they jump.
        Vector2 grip = Player.OnScreen(tray.hand.pos);
        Player.Hand.MoveTo(grip);
        Player.Hand.Press();
        // The hand is held at its own position but hits with its fingertips, so the pointer moves
        // by the distance from hitTf to the pliers.
        Player.Hand.MoveTo(grip + Player.OnScreen(pliers.pos) - Player.OnScreen(tray.hand.hitTf.Position));
        Input fingers = Player.World.Input;
        fingers.Press(2, Player.OnScreen(pliers.this_Coll2D.Bounds.Center + new Vector3(1.2f, 0, 0)));
        Player.Wait(0.1f);
        fingers.Release(2);
        Player.Wait(0.3f);
        Player.Hand.Release();
        Player.Wait(2);

        // One sound is for the second finger's tap and one for the hand coming down on the pliers
        // in the air. The second hit must not make the mid-air position their new home.
        Assert.Equal(2, heard.Count("wrongTool"));
        Assert.Equal(home, pliers.localPos);
        Assert.True(pliers.CanTouch());
    }

    [Fact]
    public void TheThreeInOneToolCannotBeTakenBeforeItsGameAndLeavingMeanwhileIsSafe()
    {
        var three = Stage.Node.FindInChild<Po_ThreeTool>("game/threeHand");
        Player.PlayUntil("the three-in-one tool", () => three.IsRunning, PopstarDental.Steps);
        // The tool's routine already runs while it is being brought, so IsRunning alone does not
        // mean it can be taken; a press in that time must leave canuse false.
        Assert.False(Player.CanTake(three));
        Player.Hand.MoveTo(Player.OnScreen(three.pos));
        Player.Hand.Press();
        Player.Hand.Release();
        Assert.False(three.remove.canuse);

        Player.PlayUntil("its game", () => Player.CanTake(three), PopstarDental.Steps);
        Assert.True(three.isWater);
    }

    [Fact]
    public void LeavingAsTheThreeInOneToolIsBroughtShowsNothingThatIsGone()
    {
        Player.PlayUntil("the clip that brings the tool", () => Stage.anim?.Current()?.Name == "21_1", PopstarDental.Steps);
        // There is no assertion: the test passes if nothing still pending throws during the three
        // seconds after the stage is destroyed.
        Stage.Node.Destroy();
        Player.Wait(3);
    }

    // The steps played, each once however often it was taken up again, and the pieces of plaque as one.
    private List<string> Steps()
    {
        List<string> names = Player.Chapters.ConvertAll(step => step.Name.StartsWith("plaque") ? "plaque" : step.Name);
        // Drops a name only when it equals the one just before it, so tray, plaque, plaque, tray
        // becomes tray, plaque, tray and the later visit to the tray is kept.
        return [.. names.Where((name, i) => i == 0 || names[i - 1] != name)];
    }
}
