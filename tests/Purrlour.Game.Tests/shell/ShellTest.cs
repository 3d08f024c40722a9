/*
 * Gives shell tests a launched game, shortcuts to its parts and a record of its analytics. One
 * content store, built on first use, serves all tests, while each test gets its own Player and
 * disposes of its game at the end. The class is itself the analytics service: it is installed when
 * the game launches, and from then on the game's events land in Events and Times.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The real shell under the scripted player. The cats are bare controllers; the popstar has none.</summary>
public abstract class ShellTest : IDisposable, IAnalyticsService
{
    private const string Table = "general/config/binary/HallRoomConfig.bytes";

    private static readonly Lazy<ContentStore> WithBareCats = new(() =>
    {
        var files = new MemoryContent(ContentFolder.Locate()) { ["cat.prefab"] = "cat\n  +CatCareBase" };
        // Rows are picked as lines of text, so this needs each entry of the table on a line of its
        // own. Kept rows and added cats are joined as they stand, which leaves a comma after the
        // last cat for the table's reader to accept.
        IEnumerable<string> rooms = files.Read(Table)!.Split('\n').Where(row => row.Contains("\"shell/"));
        IEnumerable<string> cats = CatInfo.All.Where(cat => cat.Type != MiniGameType.StarCat)
            .Select(cat => $$"""{ "baseId": {{cat.ControllerId}}, "loadPath": "cat.prefab" },""");
        files[Table] = $"[{string.Concat(rooms.Concat(cats))}]";
        return new ContentStore(files, typeof(PurrlourGame).Assembly);
    });

    protected ShellTest()
    {
        Player = new Player(new Playthrough { Content = WithBareCats.Value });
        // The service is set during launch, so a test has to launch the game before it can expect
        // any events.
        Player.Game.Launching += _ => MyFlurry.Service = this;
    }

    protected static SaveManager.MyDataInfo Settings => SaveManager.Instance.DataInfo;

    protected static UI_GalleryPanel Gallery => UI_GalleryPanel.instance;

    protected static float Eye => Camera.Main!.Node.Position.X;

    protected Player Player { get; }

    /// <summary>The names of the analytics events so far.</summary>
    protected List<string> Events { get; } = [];

    /// <summary>The seconds that each timed event last reported.</summary>
    protected Dictionary<string, double> Times { get; } = [];

    public void Dispose()
    {
        Player.Game.Dispose();
        GC.SuppressFinalize(this);
    }

    void IAnalyticsService.CheckReadiness(Action<AnalyticsStatus> answer) => answer(AnalyticsStatus.Available);

    void IAnalyticsService.Send(string name) => Events.Add(name);

    void IAnalyticsService.Send(string name, string parameter, double value)
    {
        Events.Add(name);
        // The parameter's name is dropped and a later value replaces an earlier one under the same
        // event name.
        Times[name] = value;
    }

    protected static UI_GP_OpusItem EntryOf(MiniGameType cat) =>
        Gallery.opusItems.Single(entry => entry.miniGameType == cat);

    protected HallRoom EnterHall(params MiniGameType[] played)
    {
        Player.LaunchAfter(played);
        HallRoom hall = Player.PressPlay();
        // Clears what launching and pressing play have sent, so that a test sees only events from
        // the hall onwards. Times is not cleared.
        Events.Clear();
        return hall;
    }

    protected float SecondsUntil(Func<bool> condition)
    {
        // Measures by the game's clock, so the result does not depend on how fast the test runs.
        float start = Player.World.Clock.Time;
        Player.WaitUntil("a condition", condition);
        return Player.World.Clock.Time - start;
    }
}
