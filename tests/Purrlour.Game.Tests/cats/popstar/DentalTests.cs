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

        Assert.Equal(["tray", "plaque", "tray", "brushing", "drilling", "filling", "washing", "paste", "tray", "light",
            "second filling", "spreading"], Steps());
        Node tooth = Stage.tooth2;
        Assert.Equal(0, tooth.FindInChild<Sprite>("water").Alpha, tolerance: 0.01f);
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

    // The steps played, each once however often it was taken up again.
    private List<string> Steps() =>
        [.. Player.Chapters.Select(step => step.Name).Where((name, i) => i == 0 || Player.Chapters[i - 1].Name != name)];
}
