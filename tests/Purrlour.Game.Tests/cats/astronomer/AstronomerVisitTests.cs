/*
 * Spawns the astronomer's controller with stub stages and checks what it does to the room around
 * it: it lowers the hall canvas's order to 100, remembers the old one in oldOrder and puts it back
 * when destroyed. The active room must be set before the controller is spawned.
 */
using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>What the astronomer's controller does around its stages.</summary>
public sealed class AstronomerVisitTests : TouchTest
{
    public AstronomerVisitTests()
    {
        // Maps the controller and two stages to prefabs by id; both stages share one stub, as
        // their content does not matter here.
        Files["general/config/binary/HallRoomConfig.bytes"] = """
            [
              { "baseId": 5100, "loadPath": "astronomer.prefab" },
              { "baseId": 5101, "loadPath": "stage.prefab" },
              { "baseId": 5102, "loadPath": "stage.prefab" },
            ]
            """;
        Files["astronomer.prefab"] = "astronomer\n  +AstronomyCatCtrl";
        Files["stage.prefab"] = "stage\n  +CueStage";
    }

    [Fact]
    public void TheHallsCanvasDrawsAtOneHundredWhileTheCatIsHereWhicheverWayTheVisitEnds()
    {
        Node room = Instantiate("room\n  Canvas\n    +Canvas order=1000");
        MyGlobal.Instance.activeRoom_Tf = room;
        Canvas canvas = room.Child("Canvas")!.Get<Canvas>()!;

        var visit = SpawnManager.Instance.CreateObject_Temp<AstronomyCatCtrl>(AstronomyCatCtrl.baseId_ctrl);
        Tick(2);
        Assert.Equal((100, 1000), (canvas.Order, visit.oldOrder));
        Assert.Equal(SoundType.astronomyCat_preBG, AudioManager.Instance.nowMusicType);

        // Destroys the visit before its stages have run through, so the order must be restored on
        // an early end too.
        SpawnManager.Instance.MyDestory(visit, isReal: true);
        Tick();
        Assert.Equal(1000, canvas.Order);
    }

    [Fact]
    public void AVisitInARoomWithoutACanvasStillRuns()
    {
        MyGlobal.Instance.activeRoom_Tf = Instantiate("room");
        var visit = SpawnManager.Instance.CreateObject_Temp<AstronomyCatCtrl>(AstronomyCatCtrl.baseId_ctrl);
        Tick(2);
        // With no canvas to read, oldOrder stays 0 and the first stage must still be spawned.
        Assert.Equal(0, visit.oldOrder);
        Assert.Single(visit.Node.GetAllBelow<StageRunnerTests.CueStage>());
    }
}
