namespace Purrlour.Game.Tests;

public sealed class StoreTests : ServiceTest
{
    private const string Table = "AppDetails/appDetails.csv";

    [Fact]
    public void TheRateButtonCountsItsClickAndOpensTheReviews()
    {
        StartAnalytics();

        Tap(OnCanvas("rate use=/services/rateUs.prefab").Child("rate")!);

        Assert.Equal([Reviews], Platform.OpenedUrls);
        Assert.Equal(["""{"name":"求好评点击次数"}"""], Events);
    }

    [Theory]
    [InlineData("+Image\n  +Button")]
    [InlineData("+BoxCollider size=2,2")]
    public void APraiseButtonWorksOnTheUiAndInTheWorld(string kind)
    {
        Instantiate("scene\n  +Camera\n  +TouchFrame");
        OnCanvas($"praise\n  {kind}\n  +HighPraiseBtn");

        Tap(Screen.Size / 2);

        Assert.Equal([Reviews], Platform.OpenedUrls);
    }

    [Fact]
    public void EachShowingPresentsTheNextApp()
    {
        Files[Table] = "android,name,ios\r\n\"play/a\",\"a\",x\r\n\r\nplay/c,c,x\nplay/again,a,x\n";
        Node holder = OnCanvas("""
            holder
              +Image
              +Button
              +Game_Unlock_BigImg imgInfo=[@app*]
              app1
                +ImgInfo app_Name=a spr=/services/icons.svg#rate
              app2
                +ImgInfo app_Name=unlisted spr=/services/icons.svg#log
              app3
                +ImgInfo app_Name=c spr=/services/icons.svg#close
            """).Child("holder")!;

        foreach (int shown in (int[])[0, 1, 2, 0])
        {
            Assert.Same(holder.Get<Game_Unlock_BigImg>()!.imgInfo[shown].spr, holder.Get<Image>()!.Art);
            Tap(holder);
            holder.Hide();
            holder.Show();
        }

        Assert.Equal(["play/a", "play/c", "play/a"], Platform.OpenedUrls);
        Assert.Equal(("play/c", null), (AppDetailsCtrl.Instance.GetNowPlatformLink("c"),
            AppDetailsCtrl.Instance.GetNowPlatformLink("unlisted")));
    }

    [Theory]
    [InlineData("name,ios\na,b", 1)]
    [InlineData("name,ios,android\n\na,b", 3)]
    public void AMalformedTableIsBlamedByLine(string table, int line)
    {
        Files[Table] = table;

        Assert.Equal(line, Assert.Throws<ContentException>(() => AppDetailsCtrl.Instance.AllAppDetails).Location.Line);
    }

    [Theory]
    [InlineData(200, """{"version":"1.2","old":{"version":"1.1"}}""", "1.2")]
    [InlineData(200, """{"version": "1.2"}""", "")]
    [InlineData(404, """{"version":"1.2"}""", "")]
    public void TheStoresVersionIsSavedWhenThereIsOne(int status, string reply, string version)
    {
        using var server = new LoopbackServer();
        ServiceSettings.Current =
            ServiceSettings.Current with { LookupHost = server.Host, GameId = new MyID { platformID = "7" } };

        Routine lookup = CoroutineHelper.Instance.StartRoutine(MyVersionChecker.GetVersion());
        server.Answer("/lookup?id=7", reply, status);
        Await(() => lookup.IsDone);

        Assert.Equal($"store version-----{version}", Logged[^1].Message);
        Restart();
        Assert.Equal(version == "" ? "0.0.1" : version, SaveManager.Instance.DataInfo.storeVersion_ios);
    }

    [Fact]
    public void ARequestThatIsNeverAnsweredTimesOut()
    {
        using var server = new LoopbackServer();
        WebRequest.TimeLimit = TimeSpan.FromMilliseconds(50);

        var request = WebRequest.GetText(server.Host);
        Await(() => request.IsDone);

        Assert.NotNull(request.Error);
    }
}
