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
    public void TheToothIsRinsedBrushedAndDrilledByThePointerAlone()
    {
        var heard = new SoundsHeard(Player.Game);
        var drilled = Stage.Node.FindInChild<QXCustomSpriteRender>("game/Dig/dirty");
        Player.PlayUntil("the drilling", () => drilled.isFinish, PopstarDental.Steps);

        Assert.Equal(["tray", "plaque", "tray", "brushing", "drilling"], Player.Chapters.ConvertAll(step => step.Name));
        Assert.Empty(Stage.Node.FindInChild<Po_CleanPlaque>("game/CleanPlaque").items);
        Assert.True(Stage.tooth1.FindInChild<QXCustomSpriteRender>("dirty").isFinish);
        Assert.Equal(0, heard.Count("wrongTool"));
        Assert.Equal(2, heard.Count("chooseTool"));
    }
}
