/*
 * Saves, restarts and loads rooms, and checks which entities return, where and under which id.
 * Boot starts the game in StartRoom, and GoTo leaves a room, which saves it, and builds the next
 * from the save or else from its initial data. Base ids 5001 to 5005 are start room, hall, crate,
 * shelf and cat. Instance ids here begin at 3201 for the start room and at 4201 for the hall. A
 * saved path is either a plain scene path or "base-instance?path", which names the parent entity
 * and the way down from it.
 */
namespace Purrlour.Game.Tests;

public sealed class RoomSaveTests : RoomTest
{
    [Fact]
    public void NestedEntitiesSurviveARestartWithTheirPosesAndIds()
    {
        Boot();
        GoTo(RoomNameType.HallRoom);
        IEntityBase crate = Keep(Crate, Room.FindInChild("Props")), inner = Keep(Crate, crate.Node.FindInChild("lid"));
        (Vector3, Vector3, Vector3) pose = (new(1, 2, 3), new(0, 0, 30), new(-1, 2, 1));
        (crate.localPos, crate.localAngle, crate.localScale) = pose;
        crate.Node.Get<SortingGroup>()!.Order = 7;
        (inner.Node.Name, inner.endlocalPos) = ("flying", new Vector3(9, 9, 0));
        Room.FindInChild<Probe>("lamp").SetLocalPosY(5);
        Room.FindInChild<OpenCloseShelf>("door").ChangeState(true, isInit: true);
        // A temporary object is not recorded, so this shelf must be missing after the restart.
        Spawner.CreateObject_Temp(Shelf, Room);
        GoTo(RoomNameType.StartRoom);
        Assert.True(inner.Node.IsDestroyed);
        // The file is written in the background, so the test waits for it before reading or
        // starting again.
        Disk.Settle();
        Assert.Contains("\"5002-4201?Props/crate\"", File.ReadAllText(SavePath));

        Boot();
        GoTo(RoomNameType.HallRoom);

        (crate, inner) = (Live(Crate, 4201), Live(Crate, 4202));
        Assert.Equal("HallRoom/Props/crate/lid/flying", inner.Node.Path);
        Assert.Equal(pose, (crate.localPos, crate.localAngle, crate.localScale));
        Assert.Equal(7, crate.Node.Get<SortingGroup>()!.Order);
        // Only the end position was set, never the local one. The save keeps where an entity is
        // heading, so it loads at its goal and not halfway.
        Assert.Equal(new Vector3(9, 9, 0), inner.localPos);
        Assert.Equal(new Vector3(3, 5, 0), Room.FindInChild("lamp").LocalPosition);
        Assert.True(Room.FindInChild<OpenCloseShelf>("door").isOpened);
        Assert.Null(Spawner.GetUsingCacheBaseId(Shelf));
        // Counting goes on after the highest loaded id; starting again at 4201 would give two
        // crates the same id.
        Assert.Equal(4203, Spawner.GetInsId(Crate));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void CommonEntitiesComeWithTheFirstChangeOnlyAndStayAcrossRooms()
    {
        Initial("common", Record(Crate, 3201, "main/crate"));
        Boot();
        // Entities under "common" belong to no room. Boot alone does not create them; the first
        // room change does.
        Assert.Null(Spawner.GetUsingCacheBaseId(Crate));
        GoTo(RoomNameType.HallRoom);
        Live(Crate, 3201).localPos = Vector3.One;
        GoTo(RoomNameType.StartRoom);
        // The second room change must neither remove the crate nor create it again.
        Assert.Single(Spawner.usingCache[Crate]);

        Boot();
        GoTo(RoomNameType.HallRoom);
        // The changed position came from the save, so the initial record no longer counts once
        // there is a saved one.
        Assert.Equal(("main/crate", Vector3.One), (Live(Crate, 3201).Node.Path, Live(Crate, 3201).localPos));
    }

    /// <summary>
    /// Where the parent entity is found but a step below it is not, as in "Gone/box", the entity
    /// goes directly under that parent. If the parent is unknown, unreadable, in a room that is not
    /// loaded or the entity itself, it stands at the top level under its own name. An empty path
    /// gives the default place and name, main/crate.
    /// </summary>
    [Theory]
    [InlineData("5001-3201?Props/box", "StartRoom/Props/box")]
    [InlineData("5001-3201?Gone/box", "StartRoom/box")]
    [InlineData("5001-3999?Props/box", "box")]
    [InlineData("StartRoom/Props/Prop", "StartRoom/Props/Prop")]
    [InlineData("StartRoom/Start", "StartRoom/Start")]
    [InlineData("HallRoom/Props/box", "box")]
    [InlineData("", "main/crate")]
    [InlineData("5003-3201?lid/box", "box")]
    [InlineData("x-?box", "box")]
    public void ASavedPathPlacesAndNamesItsEntity(string saved, string placed)
    {
        Initial("room-StartRoom", Record(Start, 3201, "StartRoom", "RoomBaseSaveData") + Record(Crate, 3201, saved));
        Boot();
        Assert.Equal(placed, Live(Crate, 3201).Node.Path);
    }

    [Fact]
    public void ADamagedSaveLoadsWhatIsSoundInIt()
    {
        // Each fault is confined to its own value or record. The text in isMusic leaves the
        // default true, "Dog" is dropped from the list, a bad pose keeps the prefab's, and a class
        // that is no save data costs the cat alone. The last crate has no ids and still loads.
        File.WriteAllText(SavePath, $$"""
            { "data": { "openGameTimes": 4, "isMusic": "loud", "extra": 1, "playedMiniGame": ["GardenerCat", "Dog"] },
              "room-StartRoom": {
                {{Record(Start, 3201, "StartRoom", "RoomBaseSaveData", "\"lPos\": \"here\", \"order\": []")}}
                {{Record(Shelf, 3201, "5001-3201?shelf", "BasicSaveData", "\"lPos\": [1, 2, 0]")}}
                {{Record(Cat, 3201, "5001-3201?cat", "System.Diagnostics.Process")}}
                "5003": [{ "$class": "BasicSaveData", "parPath": "5001-3201?nameless" }] } }
            """);
        Boot();

        Assert.Equal((4, true), (Saves.DataInfo.openGameTimes, Saves.DataInfo.isMusic));
        Assert.Equal([MiniGameType.GardenerCat], Saves.DataInfo.playedMiniGame);
        Assert.Equal(["Props", "shelf", "nameless"], Room.Children.Select(child => child.Name));
        Assert.Equal((Vector3.One, new Vector3(1, 2, 0)), (Room.LocalScale, Live(Shelf, 3201).localPos));
        ExpectLog("data.isMusic");
        ExpectLog("lPos is not");
        // The shelf's record is of a simpler class than the shelf expects; it is converted, and
        // the pose it holds is kept.
        ExpectLog("数据类型不相同，强转 OpenCloseShelfSaveData <= BasicSaveData");

        GoTo(RoomNameType.HallRoom);
        // The crate without ids belongs to the start room through its parent path, so it leaves
        // with that room.
        Assert.Null(Spawner.GetUsingCacheBaseId(Crate));
    }

    [Theory]
    [InlineData(Broken, "lost.prefab")]
    [InlineData(5999, "没这个键5999")]
    [InlineData(int.MinValue, "没这个键")]
    public void ARecordThatCannotBeCreatedIsSkipped(int baseId, string complaint)
    {
        // The bad record stands before the room's own, so loading has to pass over it to reach the
        // root. This is tried both at boot and on a room change.
        File.WriteAllText(SavePath, $$"""
            { "room-StartRoom": { {{Record(baseId, 3201, "StartRoom/a")}} {{Record(Start, 3201, "StartRoom")}} },
              "room-HallRoom": { {{Record(baseId, 4201, "HallRoom/a")}} {{Record(Hall, 4777, "HallRoom")}} } }
            """);
        Boot();
        ExpectLog(complaint);
        GoTo(RoomNameType.HallRoom);
        ExpectLog(complaint);
        // Id 4777 occurs only in the save, so the hall was read from there and not replaced by the
        // initial 4201.
        Assert.Same(Room, Live(Hall, 4777).Node);
    }

    /// <summary>
    /// In these cases the saved root has a prefab that fails to load, an unknown base id, the id of
    /// a crate, a misspelled path, or a position 900 units away. The whole saved room is then given
    /// up for its initial data.
    /// </summary>
    [Theory]
    [InlineData(Broken, "HallRoom")]
    [InlineData(5999, "HallRoom")]
    [InlineData(Crate, "HallRoom")]
    [InlineData(Hall, "HallRo0m")]
    [InlineData(Hall, "HallRoom", "\"lPos\": [0, 900, 0]")]
    public void ASavedRoomWithoutItsRootIsReadFromItsInitialData(int baseId, string path, string pose = "")
    {
        string root = Record(baseId, 4777, path, "RoomBaseSaveData", pose);
        File.WriteAllText(SavePath, $$"""{ "room-HallRoom": { {{root}} } }""");
        Boot();
        GoTo(RoomNameType.HallRoom);

        ExpectLog("no sound root");
        // 4201 is the initial root's id; 4777 would mean the saved one was used.
        Assert.Same(Room, Live(Hall, 4201).Node);
        Assert.Equal(new Vector3(3, 0, 0), Room.FindInChild<Probe>("lamp").endlocalPos);
    }

    [Fact]
    public void ChildrenWithoutARecordOfTheirOwnKindKeepWorking()
    {
        const string lamp = """{ "$class": "MulSaveData", "lPos": [7, 0, 0] }""";
        // The list of child records has one entry, for the lamp, and none for the door. The lamp
        // takes the position out of a record of another class, and the door keeps its prefab's
        // scale of 1.
        Initial("room-HallRoom", Record(Hall, 4201, "HallRoom", "RoomBaseSaveData", $"\"saveDatas\": [{lamp}]")
            + Record(Shelf, 4201, "HallRoom/shelf"));
        Boot();
        GoTo(RoomNameType.HallRoom);

        ExpectLog("强转 BasicSaveData <= MulSaveData");
        Assert.Equal(new Vector3(7, 0, 0), Room.FindInChild<Probe>("lamp").endlocalPos);
        Assert.Equal(Vector3.One, Room.FindInChild<OpenCloseShelf>("door").endlocalScale);
        Assert.True(Room.FindInChild<OpenCloseShelf>("shelf").canUse);
    }

    [Fact]
    public void AnEntityWhoseHookThrowsDoesNotHoldTheRoomUp()
    {
        Files["cat.prefab"] = "cat\n  +Clumsy";
        // The cat comes first, so its exception is thrown before the crate has had its hooks.
        Initial("common", Record(Cat, 3201, "cat") + Record(Crate, 3201, "crate"));
        Boot();
        GoTo(RoomNameType.HallRoom);

        ExpectLog("tripped");
        // The crate has gone through all its hooks, so the exception stopped nothing beyond the
        // cat.
        Assert.Equal("All Cycle Done", ((Probe)Live(Crate, 3201)).Hooks);
    }

    [Fact]
    public void RecordsCanBeTakenAndTurnedBackIntoEntitiesAtOnce()
    {
        Boot();
        IEntityBase first = Keep(Crate, Room), second = Keep(Crate, Room.FindInChild("Props"));
        // A negative base id marks an entity that is not to be saved. It is left out of the room
        // data, and the log names it.
        Keep(-Shelf, Room);
        second.localPos = Vector3.One;
        Spawner.MyDestory(first, isReal: true);
        Spawner.GetRoomData_(out var room, out _);
        // The really destroyed first crate has no record. The room's own root is included, and the
        // second crate's record is taken while it is live.
        Assert.Equal([Start, Crate], room.Keys);
        ExpectLog("这个baseId不会存下来：-5004");

        Spawner.MyDestory(second, isReal: true);
        // The second crate is gone by now, so what comes back is built from the record alone, with
        // its old id 3202 and its position.
        Spawner.CreatEntitys(Saves.CreCrEntity(new() { [Crate] = room[Crate] }));

        Assert.Same(Live(Crate, 3202).Node, SaveCtrl.FindTran("5001-3201?Props/crate"));
        Assert.Equal(Vector3.One, Live(Crate, 3202).localPos);
        // One id is listed, so destroying and recreating did not register it twice.
        Assert.Equal([new Id(Crate, 3202)], Saves.idDic[Crate]);
    }

    [Theory]
    [InlineData("common", "StartRoom", "")]
    [InlineData("room-HallRoom", "StartRoom", "")]
    [InlineData("re", "StartRoom", "")]
    [InlineData("re", "5001-3201?StartRoom", "")]
    [InlineData("re", "StartRoom/box", "\"parBaseId\": 5001, \"parInsId\": 3201,")]
    public void ARecordThatCannotBelongWhereItStandsIsSetAsideAndTheFileMended(string key, string path, string queued)
    {
        // The "re" section holds queued entities, whose records are wrapped with their ids and, in
        // the last case, their parent's. The other sections use the plain form.
        string stray = key == "re"
            ? $$"""
                "{{Start}}": [{ {{queued}} "baseId": {{Start}}, "insId": 3201, "saveData":
                  { "$class": "RoomBaseSaveData", "parPath": "{{path}}", "_id": { "baseId": 5001, "insId": 3201 } } }],
                """
            : Record(Start, 3201, path, "RoomBaseSaveData");
        string hall = key == "room-HallRoom" ? Record(Hall, 4201, "HallRoom", "RoomBaseSaveData") : "";
        string text = $$"""{ "{{key}}": { {{hall}} {{stray}} } }""";
        File.WriteAllText(SavePath, text);
        Boot();
        GoTo(RoomNameType.HallRoom);

        Assert.Same(Room, Live(Hall, 4201).Node);
        // A start room record in a section where it cannot belong must not bring a second room
        // into the hall.
        Assert.Null(Spawner.GetUsingCacheBaseId(Start));
        ExpectLog($"{key}.{Start} holds");
        // The file as it was found is kept word for word beside the save, so nothing set aside is
        // lost.
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged-1"));

        // Leaving the hall writes the save without the stray. The next boot must then load without
        // a single warning, or the mending would repeat at each launch.
        GoTo(RoomNameType.StartRoom);
        Logged.Clear();
        Boot();
        GoTo(RoomNameType.HallRoom);
        Assert.Null(Spawner.GetUsingCacheBaseId(Start));
        Assert.Empty(Logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData("start.prefab", "start\n  +RoomBase\n  +Sprite art=gone.svg", "start.prefab:3: 'gone.svg': no such")]
    [InlineData("general/initData/room-StartRoom.json", "{ \"initroom-StartRoom\": { \"5001\": [{", "StartRoom.json:1")]
    [InlineData("general/config/binary/HallRoomConfig.bytes", "[{ \"baseId\": 5001, \"lo", "HallRoomConfig.bytes:1")]
    [InlineData("general/config/binary/langs/en-lang.json", "[\"playBtn\"]", "en-lang.json:1")]
    public void DamagedContentThatLeavesNothingToShowFailsTheWorldWithItsFileAndLine(
        string address, string damage, string problem)
    {
        Files[address] = damage;
        // The content is read anew after a restart, so the damage has to be in place before it.
        Restart();
        Instantiate("main\n  +MyGlobal activeRoomType=StartRoom\n  camera\n    +Camera");
        Saves.ReadData(isReadAllData: false, isAsync: false, onFin: null);
        // Reads a text so that the language file is loaded as well. Guard.Run keeps the exception
        // from ending the test before the world's failure can be checked.
        Guard.Run(() => LocalizationConfig.Instance.Get(LocalizationKey.playBtn));
        Tick(5);

        // The message must name the file and, where the text itself is at fault, the line, since
        // there is nothing on screen to show what went wrong.
        Assert.Contains(problem, World.Failure?.Message);
        ExpectLog(address.Split('/')[^1]);
    }

    [Fact]
    public void AQueuedEntityRespawnsWithItsParentsRoom()
    {
        string root = Record(Hall, 4201, "HallRoom", "RoomBaseSaveData");
        string nested = Record(Crate, 4201, "5002-4201?crate") + Record(Shelf, 4201, "5003-4201?shelf");
        Initial("room-HallRoom", root + nested);
        // The save holds the hall without its crate and shelf, as if both had been removed. Their
        // initial records remain the source for bringing them back.
        File.WriteAllText(SavePath, $$"""{ "room-HallRoom": { {{root}} } }""");
        Boot();
        Array.ForEach([Shelf, Crate, Cat], baseId => Spawner.AddReData(baseId, 4201));
        GoTo(RoomNameType.StartRoom);

        Boot();
        // The cat has no initial record to be rebuilt from, so it is dropped from the queue and
        // logged below.
        Assert.Equal([Shelf, Crate], Spawner.reDataDic.Keys);
        GoTo(RoomNameType.HallRoom);
        // The shelf was queued first but stands inside the crate. Parents must be created before
        // their children whatever the order of the queue.
        Assert.Equal("HallRoom/crate/shelf", Live(Shelf, 4201).Node.Path);
        Assert.Empty(Spawner.reDataDic);
        ExpectLog("baseId:5005+insId:4201");
    }

    [Fact]
    public void QueuedEntitiesThatAreEachOthersParentsStayQueued()
    {
        Initial("common", Record(Crate, 1, "5004-1?crate") + Record(Shelf, 1, "5003-1?shelf"));
        Spawner.AddReData(Crate, 1);
        Spawner.AddReData(Shelf, 1);
        // The crate waits for the shelf and the shelf for the crate. The search must end with
        // neither instead of going round forever.
        Assert.Empty(Spawner.GetCanReData([], []));
    }

    [Fact]
    public void SettingsAskedForTwiceAreWrittenOnceAtTheEndOfTheFrame()
    {
        Saves.FrameSaveMyDataInfo();
        Saves.FrameSaveMyDataInfo();
        // Changed after both requests and still saved, because the data is read when the frame
        // ends and not when the save is asked for.
        Saves.DataInfo.isSound = false;
        Assert.False(File.Exists(SavePath));
        Tick();
        Disk.Settle();
        Assert.True(File.Exists(SavePath));
        // A second write would have left a backup of the first, so its absence shows that there
        // was one write.
        Assert.False(File.Exists(SavePath + ".bak"));

        Restart();
        Assert.False(Saves.DataInfo.isSound);
    }

    /// <summary>
    /// Creates an entity that is recorded and saved with its room, unlike one from
    /// CreateObject_Temp.
    /// </summary>
    private static IEntityBase Keep(int baseId, Node parent) => Spawner.CreateObject(baseId, parent).entityBase!;

    /// <summary>
    /// Finds an entity by both ids among those in use, and throws if there is none, which fails the
    /// test at that point.
    /// </summary>
    private static IEntityBase Live(int baseId, int insId) => Spawner.GetUsingGoData(baseId, insId)!.entityBase!;

    /// <summary>An entity with a fault in a hook.</summary>
    public sealed class Clumsy : BasicEntity
    {
        public override void InitCycle() => throw new InvalidOperationException("tripped");
    }
}
