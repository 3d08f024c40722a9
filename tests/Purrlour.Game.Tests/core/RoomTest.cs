/*
 * Writes the content of a tiny game into Files and gives derived tests shortcuts to the managers
 * that run it. The constructor only lays down text: config tables, prefabs, first save records and
 * sounds. Nothing is built until Boot restarts the game, makes the main node and reads the save
 * data; GoTo then changes rooms and waits in Uncovered. A test can still replace an entry of Files
 * before the game first loads it.
 */
namespace Purrlour.Game.Tests;

/// <summary>A small game of its own: two rooms, a few templates, a bare loading screen and a few sounds.</summary>
public abstract class RoomTest : GameTest
{
    /// <summary>
    /// Crate, Shelf and Cat are rows of the same table as the rooms. Broken names lost.prefab,
    /// which has no entry in Files, so creating it fails at loading.
    /// </summary>
    protected const int Start = 5001, Hall = 5002, Crate = 5003, Shelf = 5004, Cat = 5005, Broken = 5006;

    protected RoomTest()
    {
        Table("HallRoom",
            (Start, "start"), (Hall, "hall"), (Crate, "crate"), (Shelf, "shelf"), (Cat, "cat"), (Broken, "lost"));
        Table("Others", (MyConst.loading, "loading"), (MyConst.fillLoad, "panel"));
        Files["general/config/binary/RoomPropertyConfig.bytes"] = """
            [{ "roomType": "StartRoom", "bgSoundType": "startRoom_bg" },
             { "roomType": "HallRoom", "bgSoundType": "hallRoom_bg", "defCamPosX": -100 }]
            """;
        Files["start.prefab"] = "start\n  +RoomBase\n  Props";
        // Props is moved, scaled and turned, so the lamp's local pose differs from its world pose.
        // The room lists the lamp and the cupboard for saving, the cupboard lists the door.
        Files["hall.prefab"] = """
            hall
              +RoomBase toSaveEntityList=[@lamp @cupboard]
              Left at=-20,0
              Right at=20,0
              Props at=1,2 scale=2 turn=90
                lamp at=3,0
                  +Probe
              cupboard
                +MulEntity toSaveEntityList=[@door]
                door
                  +OpenCloseShelf
            """;
        // The lid starts inactive but carries its own Probe, which shows the hooks that reach an
        // entity nested in the template.
        Files["crate.prefab"] = "crate\n  +Probe\n  +SortingGroup\n  lid off\n    +Probe";
        Files["shelf.prefab"] = "shelf\n  +OpenCloseShelf\n  Opened\n  Closed";
        Files["cat.prefab"] = "cat\n  +CatCareBase";
        Files["loading.prefab"] = "loading\n  +Loading\n  Canvas\n    +Canvas";
        Files["panel.prefab"] = """
            panel
              +FillLoad specLoad=@special
              special
              defLoad
                starPs
                  +Particles
              fillImg
                +Box x=100 size=800,40
                +Image
              progress_hint
                +Box
            """;
        Initial("room-StartRoom", Record(Start, 3201, "StartRoom", "RoomBaseSaveData"));
        Initial("room-HallRoom", Record(Hall, 4201, "HallRoom", "RoomBaseSaveData"));
        Initial("common", "");

        Files["a.sound"] = "beep loop=.5\n  tone 440\nhum loop=2\n  tone 220";
        Files["general/sounds/soundsPath.json"] = """
            { "soundsPathDic_common": { "skipBtn": "a.sound#beep", "startRoom_bg": "a.sound#hum",
                "hallRoom_bg": "a.sound#beep" },
              "soundsPathDic_zh": { "mao": "a.sound#hum" }, "soundsPathDic_en": { "mao": "a.sound#beep" } }
            """;
    }

    protected static SpawnManager Spawner => SpawnManager.Instance;

    protected static SaveManager Saves => SaveManager.Instance;

    protected static AudioManager Audio => AudioManager.Instance;

    protected static Node Room => MyGlobal.Instance.activeRoom_Tf!;

    protected static Node Eye => SceneProperty.Instance.MainCam.Node;

    /// <summary>One entry of a record map, as the save file has it.</summary>
    protected static string Record(
        int baseId, int insId, string path, string kind = "BasicSaveData", string more = "") => $$"""
        "{{baseId}}": [{ "$class": "{{kind}}", "parPath": "{{path}}",
          "_id": { "baseId": {{baseId}}, "insId": {{insId}} }, {{more}} }],
        """;

    /// <summary>
    /// The key goes into both the path and the root property: common gives
    /// general/initData/common.json holding initcommon, here with an empty map. Each Record ends in
    /// a comma, so the last one leaves a trailing comma that the reader has to accept.
    /// </summary>
    protected void Initial(string key, string records) =>
        Files[$"general/initData/{key}.json"] = $$"""{ "init{{key}}": { {{records}} } }""";

    /// <summary>Starts the game afresh and builds the start room, as the boot does.</summary>
    protected void Boot()
    {
        Restart();
        Instantiate("main\n  +MyGlobal activeRoomType=StartRoom\n  camera\n    +Camera");
        bool built = false;
        // Completion is reported through the callback even with isAsync false, so the boot ticks
        // until the flag is set.
        Saves.ReadData(isReadAllData: false, isAsync: false, () => { built = true; });
        TickUntil(() => built);
    }

    /// <summary>Changes rooms and waits until the loading screen has gone.</summary>
    protected void GoTo(RoomNameType room)
    {
        DontDestory.Instance.LoadScene(room, inOrOut: room != RoomNameType.StartRoom);
        Uncovered();
    }

    protected int Uncovered() => TickUntil(() => Loading.Instance.loadPanel is null);

    private void Table(string name, params (int Id, string Template)[] rows)
    {
        var lines = rows.Select(row => $$"""{ "baseId": {{row.Id}}, "loadPath": "{{row.Template}}.prefab" },""");
        Files[$"general/config/binary/{name}Config.bytes"] = $"[{string.Concat(lines)}]";
    }

    /// <summary>An entity that notes its hooks, and whether its node was still alive for them.</summary>
    public sealed class Probe : BasicEntity
    {
        public string Hooks { get; private set; } = "";

        public override void InitAll() => Note("All");

        public override void InitCycle() => Note("Cycle");

        public override void Init_DoneData() => Note("Done");

        public override void OnCollect() => Note("Collect");

        public override void OnDele() => Note("Dele");

        /// <summary>
        /// Joins the hooks with spaces; Trim drops the one before the first. A Dele that came after
        /// the node had gone would read All Dele(late), so a plain list proves the node was alive.
        /// </summary>
        private void Note(string hook) => Hooks = $"{Hooks} {hook}{(IsDestroyed ? "(late)" : "")}".Trim();
    }
}
