using Purrlour.Game.Popstar;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class MakeupTests : IDisposable
{
    private readonly StageRun<PopstarCat_Pre> run = new("popstar/makeup/makeup.prefab");

    private PopstarCat_Pre Stage => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void SheIsMadeUpByThePointerAloneAndBringsOutHerPhotos()
    {
        var heard = new SoundsHeard(Player.Game, () => Player.Doing);
        Player.PlayUntil("the photos", () => Stage.Node.FindInChild("sign").Active, PopstarMakeup.Steps);

        Assert.All(Lashes(), lash => Assert.InRange(lash.Alpha, 1, 1.02f));
        Assert.All(["lips", "eyeshadow"], layer => Assert.True(Stage.catTf.FindInChild<QXCustomSpriteRender>(layer).isFinish));
        Assert.All(["eyelashHand", "lipsHand", "shadowHand", "chooseLipTool", "chooseEyeshadow"],
            tool => Assert.False(Stage.Node.FindInChild(tool).Active));
        Assert.False(Stage.catTf.Active);
        Assert.Equal(SoundType.ps_0prebg, AudioManager.Instance.nowMusicType);
        Assert.Equal(3, heard.Count("done"));
        Assert.Equal(0, heard.Count("wrong"));
        Assert.Equal(["lashes", "lipstick", "lips", "eyeshadow", "lids"], Player.Chapters.ConvertAll(step => step.Name));
        Assert.InRange(Player.Chapters[0].Seconds, 12, 40);
    }

    [Fact]
    public void AWandHeldStillGrowsNothingAndLiftedGoesHomeKeepingWhatGrew()
    {
        var wand = Stage.Node.FindInChild<Po_EyelashHand>("eyelashHand");
        run.Take(wand);
        Node hit = wand.Node.FindInChild("hit");
        Vector3 lashL = Stage.catTf.Child("lashL")!.Position;
        for (int i = 0; i < 60; i++)
        {
            run.Bring(hit, lashL);
            Player.Game.Tick();
        }

        float grown = Lashes()[0].Alpha;
        Player.Wait(1);
        Assert.Equal(grown, Lashes()[0].Alpha);

        // A second of brushing is half a lash.
        for (int i = 0; i < 60; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 0.3f);
            run.Bring(hit, lashL + new Vector3(cos, sin, 0) * 0.3f);
            Player.Game.Tick();
        }

        float brushed = Lashes()[0].Alpha;
        Assert.InRange(brushed - grown, 0.4f, 0.55f);
        Player.Hand.Release();
        Player.Game.Tick();
        Assert.False(wand.CanTouch());
        Player.Wait(0.6f);
        Assert.True(wand.CanTouch());
        Assert.Equal(wand.showLPos, wand.localPos);
        Assert.Equal(brushed, Lashes()[0].Alpha);
    }

    private List<Sprite> Lashes() =>
        [.. new[] { "lashL", "lashR" }.SelectMany(group => Stage.catTf.Child(group)!.Children.Take(3))
            .Select(lash => lash.Get<Sprite>()!)];
}
