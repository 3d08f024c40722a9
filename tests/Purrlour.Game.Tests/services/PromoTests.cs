/*
 * Checks how promo data is fetched and parsed, how apps are drawn for the loading page, and how
 * the views show them and open their links. MorvaPromoIconManager and PromoIconManager each have
 * their own request path and state. Tests either give ParseData a reply directly or let DoInit
 * fetch it from a LoopbackServer, which Serve sets as the PromoHost. The icons themselves come
 * through LocalFileManager and stay in their loading state until the server answers.
 */
using Purrlour.Game.MorvaFMK;
using Purrlour.Game.MorvaFMK.UI;
using Purrlour.Game.VuvoFMK;

namespace Purrlour.Game.Tests;

public sealed class PromoTests : ServiceTest
{
    /// <summary>
    /// HOST and APPS are filled in by ReplyFrom. An info entry has its fields between # signs:
    /// z##p.z#Z has the key z, which also names the icon file, an empty second field, the package
    /// p.z and the name Z. Each brand lists its places on the page in slot and draws from high and
    /// random by key. The key me stands for the game's own package.
    /// </summary>
    private const string Reply = """
        { "baseUrl": "HOST/more/", "extra": 1, "apps": [APPS],
          "loading": { "base_url": "HOST/",
            "info": ["h1##p.h1#H1", "h2##p.h2#H2", "r1##p.r1#R1", "r2##p.r2#R2", "m##p.m#M", "z##p.z#Z",
                     "me##example.purrlour#Me"],
            "morva": { "slot": [4], "high": ["me"], "random": ["m"] },
            "vv": { "slot": [2, 0, 3], "high": ["h1", "h2"], "random": ["r1", "me", "r2"] },
            "zz": { "slot": [1], "random": ["me", "z"] } } }
        """;

    [Fact]
    public void EachBrandFillsItsSlotsAndTheGameNeverAdvertisesItself()
    {
        MorvaPromoIconManager.Instance.ParseData(ReplyFrom("host"));

        // Pages are drawn at random; 200 of them make it all but certain that each of the 12
        // possible ones turns up.
        string[] pages = [.. Enumerable.Range(0, 200)
            .Select(_ => string.Join(' ', MorvaPromoIconManager.Instance.GetLoadingPromo().Select(app => app.name)))];

        Assert.All(pages, page => Assert.Matches(@"^(H\d|R\d) Z H\d (H\d|R\d) M$", page));
        Assert.All(pages, page => Assert.Distinct(page.Split(' ')));
        // The first slot listed for vv, place 2, takes one of the 2 high apps. The next takes one
        // of the 3 left over, the other high app, r1 or r2, and the last one of the remaining 2. Z
        // and M have no rival once me is left out, so there are 12 pages.
        Assert.Equal(2 * 3 * 2, pages.Distinct().Count());
    }

    /// <summary>
    /// In turn: zz claims place 0, which vv has, and leaves 1 empty; a place beyond the five on the
    /// page; a key that info does not list; and a brand left without an app once the game itself is
    /// taken out.
    /// </summary>
    [Theory]
    [InlineData("[1]", "[0]")]
    [InlineData("[1]", "[5]")]
    [InlineData("\"z\"]", "\"unlisted\"]")]
    [InlineData("\"me\", \"z\"", "\"me\"")]
    public void PageDataThatDoesNotAddUpIsAnError(string sound, string broken)
    {
        // Parsing accepts such data; the error comes when a page is put together.
        MorvaPromoIconManager.Instance.ParseData(ReplyFrom("host").Replace(sound, broken));

        Assert.Throws<InvalidDataException>(MorvaPromoIconManager.Instance.GetLoadingPromo);
    }

    [Fact]
    public void TheSecondFrameworkAsksItsOwnPathAndReadsTwoBrands()
    {
        using LoopbackServer server = Serve();
        int announced = 0;
        // Keeps the thread's id rather than a flag, to show that the callback runs on the game's
        // thread and not on that of the download.
        PromoIconManager.Instance.OnReady = () => announced = Environment.CurrentManagedThreadId;

        PromoIconManager.Instance.DoInit();
        string asked = server.Answer("/qvp/getUnityInfo", ReplyFrom("host"));
        AwaitLog("成功获取到数据");

        Assert.Matches(@"\?app_id=example.purrlour&platform=android&ver=2&cache=0\.\d+$", asked);
        Assert.Equal(Environment.CurrentManagedThreadId, announced);
        Assert.Equal(
            new PromoItemData("host/z.png", "market://details?id=p.z", "Z", "p.z"),
            PromoIconManager.Instance.GetLoadingPromo()[1]);
        // This manager passes over the morva brand, so place 4 is missing and 0 to 3 remain.
        Assert.Equal(4, PromoIconManager.Instance.GetLoadingPromo().Length);
        Assert.Equal(new PromoItemData("host/more/0.png", "link0", "A0"), PromoIconManager.Instance.GetMoreApps()[0]);
        Assert.False(MorvaPromoIconManager.Instance.Ready);
    }

    /// <summary>
    /// In turn: no JSON at all, no loading section, an entry of three fields, and the key a listed
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("<html>", "JsonException")]
    [InlineData("""{"loading": null}""", "JsonException")]
    [InlineData("""{"loading": {"info": ["a#b#c"]}}""", "fewer than four fields")]
    [InlineData("""{"loading": {"info": ["a#b#c#d", "a#e#f#g"]}}""", "listed twice")]
    public void ABadReplyLeavesItNotReady(string reply, string complaint)
    {
        using LoopbackServer server = Serve();

        MorvaPromoIconManager.Instance.DoInit();
        server.Answer("/qmp/getInfo", reply);
        AwaitLog(complaint);

        Assert.False(MorvaPromoIconManager.Instance.Ready);
        // After a failed reply the page is simply empty; asking for it does not throw.
        Assert.Empty(MorvaPromoIconManager.Instance.GetLoadingPromo());
    }

    [Fact]
    public void WithoutDataTheLoadingPageOnlyLightsItsDotsInTurn()
    {
        var page = OnCanvas("page use=/services/promo/loadingPage.prefab off").GetBelow<MorvaLoadingPromoPage>(true)!;

        page.Show();
        Pass(0.75f);
        // Each dot takes half a second to light up, one after the other. After 0.75 seconds the
        // first is full, the second is half lit and the third is dark.
        Near(new Vector3(1, 0.5f, 0), Alphas());
        Pass(0.8f);
        // Three dots make a round of 1.5 seconds. At 1.55 the next round is 0.05 seconds old, so
        // the first dot is at about 0.1 and the others are dark again.
        Assert.True(Alphas() is { X: > 0 and < 0.15f, Y: 0, Z: 0 }, $"{Alphas()}");
        Assert.Empty(page.Node.Child("games")!.Children);

        Vector3 Alphas() => new([.. page.dots.Select(dot => MathF.Round(dot.Alpha * 100) / 100)]);
    }

    [Fact]
    public void TheExampleShowsIconsThatOpenTheirStorePages()
    {
        using LoopbackServer server = Serve();
        Node page = OnCanvas("page use=/services/promo/loadingPage.prefab off").Child("page")!;
        new Node("example").Add(new MorvaPromoExample { loadingPage = page.Get<MorvaLoadingPromoPage>()! });
        Tick();
        server.Answer("/qmp/getInfo", """
            { "loading": { "base_url": "HOST/", "info": ["z##p.z#Z"], "zz": { "slot": [0], "random": ["z"] } } }
            """.Replace("HOST", server.Host));
        AwaitLog("成功获取到数据");

        // No listener is set yet, so this ends in a logged error. The same tap is made again with
        // a listener and then reports that Z has appeared.
        Tap(new Vector2(200, Screen.Height - 140));
        ExpectLog("Error! 需要监听 MorvaPromoIconManager.Instance.AnalyticsListener");
        var events = new List<string>();
        MorvaPromoIconManager.Instance.AnalyticsListener = events.Add;
        Tap(new Vector2(200, Screen.Height - 140));

        Node item = Assert.Single(page.Child("games")!.Children);
        Image icon = item.Child("icon")!.Get<Image>()!;
        // The image stays off until its icon has been downloaded.
        Assert.False(icon.Enabled);
        server.Answer("/z.png", IconCacheTests.Png);
        Await(() => icon is { Enabled: true, Art: BitmapArt });
        Tap(item);
        Assert.Equal(["LZ出现的次数", "LZ点击的次数"], events);
        Assert.Equal(["market://details?id=p.z"], Platform.OpenedUrls);
    }

    [Fact]
    public void ALateIconIsNotPutOnAnotherAppsLink()
    {
        using LoopbackServer server = Serve();
        MorvaPromoIconManager.Instance.AnalyticsListener = _ => { };
        var page = OnCanvas("page use=/services/promo/loadingPage.prefab").GetBelow<MorvaLoadingPromoPage>()!;
        // Both apps get the page's one slot in turn, so the old icon is still on its way when the
        // new app takes its place.
        foreach (string key in (string[])["old", "new"])
        {
            MorvaPromoIconManager.Instance.ParseData(
                $$"""
                { "loading": { "base_url": "{{server.Host}}/", "info": ["{{key}}###"],
                               "zz": { "slot": [0], "high": ["{{key}}"] } } }
                """);
            page.Show();
        }

        server.Answer("/old.png", IconCacheTests.Png);
        // Waits until the old icon is really there; otherwise the check below would pass just
        // because nothing had arrived.
        Await(() => LocalFileManager.Instance.Get($"{server.Host}/old.png").state == IconState.READY);

        Assert.False(page.Node.Child("games")!.Children[0].Child("icon")!.Get<Image>()!.Enabled);
    }

    [Fact]
    public void TheListFetchesOnlyWhatComesIntoViewAndOpensWhatIsTapped()
    {
        using LoopbackServer server = Serve();
        var list = OnCanvas("more use=/services/promo/moreApps.prefab").GetBelow<MorvaMoreAppsView>()!;

        MorvaPromoIconManager.Instance.ParseData(ReplyFrom(server.Host));
        Tick(5);
        // One digit for each app: 0 for an icon nobody has asked for, 1 for one that is loading.
        // Only the first four are in view.
        Assert.Equal("1111000000", Requested());

        list.sr.Progress = Vector2.Zero;
        Tick();
        // The jump to the end asks for the last three and passes over the three in the middle.
        Assert.Equal("1111000111", Requested());

        var events = new List<string>();
        MorvaPromoIconManager.Instance.AnalyticsListener = events.Add;
        Tap(list.container.Children[^1]);
        Assert.Equal(("MA9点击的次数", "link9"), (Assert.Single(events), Assert.Single(Platform.OpenedUrls)));

        // Looking up an icon's state does not start its download, or the zeros would turn to ones
        // here.
        string Requested() => string.Concat(MorvaPromoIconManager.Instance.GetMoreApps()
            .Select(app => (int)LocalFileManager.Instance.Get(app.iconUri).state));
    }

    /// <summary>
    /// Makes ten apps numbered 0 to 9, so a test can tell from A9 or link9 which one it has met.
    /// </summary>
    private static string ReplyFrom(string host) => Reply.Replace("HOST", host).Replace("APPS", string.Join(',',
        Enumerable.Range(0, 10).Select(i => $$"""{"icon": "{{i}}.png", "link": "link{{i}}", "name": "A{{i}}"}""")));

    /// <summary>
    /// Has to be called before a manager's DoInit, so that its request goes to this server. The
    /// caller disposes of the server.
    /// </summary>
    private static LoopbackServer Serve()
    {
        var server = new LoopbackServer();
        ServiceSettings.Current = ServiceSettings.Current with { PromoHost = server.Host };
        return server;
    }
}
