using Purrlour.Playtest;
using static Purrlour.Game.MiniGameType;

namespace Purrlour.Game.Tests;

public sealed class GalleryTests : ShellTest
{
    [Theory]
    [InlineData(GardenerCat, 1, "1 2 3 1")]
    [InlineData(StarCat, 2, "moren")]
    [InlineData(FisherCat, 2, "zou moren")]
    [InlineData(ArtistCat, 2, "chu moren")]
    [InlineData(CoderCat, 2, "moren")]
    [InlineData(HostCat, 2, "15_4 15_5 moren")]
    [InlineData(TravelerCat, 2, "moren moren2")]
    [InlineData(AstronomyCat, 2, "moren")]
    public void ASceneMakesItsEntranceBeforeItCanBeClosed(MiniGameType cat, float closableAfter, string clips)
    {
        Player.LaunchAfter(cat);
        Gallery.Show(cat);
        Skeleton scene = EntryOf(cat).galleryTf!.GetBelow<Skeleton>()!;
        List<TrackEntry> played = [scene.Current()!];
        Player.Game.Ticked += () => played.AddRange(played[^1] == scene.Current() ? [] : [scene.Current()!]);

        Assert.Equal(closableAfter, SecondsUntil(() => Gallery.closePreBtn.Node.Active), 0.05f);
        Player.WaitUntil(clips, () => played.Count == clips.Split(' ').Length);
        Assert.Equal(clips, string.Join(' ', played.Select(entry => entry.Name)));
        Assert.Equal(cat != GardenerCat, played[^1].Loop);
        Node listed = EntryOf(cat).Node;
        Assert.True(listed.GetAbove<ScrollView>()!.Viewport.Contains(listed.Get<Box>()!.ScreenCenter));
    }

    [Fact]
    public void TheOverviewKeepsItsArtReadyOnceASceneCanBeClosedAndComesBackWhenItCloses()
    {
        Player.LaunchAfter(TravelerCat);
        Gallery.Show(TravelerCat);
        Node overview = Gallery.Node.FindInChild("panel");
        Assert.Equal((false, false), (overview.Active, overview.KeepsArtReady));
        Player.WaitUntil("the close button", () => Gallery.closePreBtn.Node.Active);
        Assert.Equal((false, true), (overview.Active, overview.KeepsArtReady));
        Gallery.ExitPreGallery();
        Assert.Equal((true, false), (overview.Active, overview.KeepsArtReady));

        // Opened from the overview, a scene can be closed at once.
        Gallery.ShowGallery(EntryOf(TravelerCat), isTransition: false);
        Assert.Equal((false, true), (overview.Active, overview.KeepsArtReady));
    }

    [Fact]
    public void TimeInASceneCountsAsLofiTimeButNotAsTimeInTheOverview()
    {
        Player.LaunchAfter(TravelerCat);
        Gallery.Show();
        Player.Wait(2);
        Gallery.ShowGallery(EntryOf(TravelerCat), isTransition: false);
        Player.Wait(10);
        Gallery.ExitPreGallery();
        Player.Wait(3);
        Gallery.ClosePanel();

        Assert.Equal(5, Times["lofi画廊的时长"], 0.01);
        Assert.Equal(10, Times["旅行猫lofi的时长"], 0.01);
        Assert.Equal(15, Settings.lofiTimes, 0.01);
        Player.Wait(2);
        Assert.DoesNotContain(AudioManager.Instance.SourceItems, item => AudioManager.Instance.IsPlaying(item.audioId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnplayedEntryIsGreyAndLeadsToItsCatInTheHall(bool fromHall)
    {
        Player.LaunchAfter(GardenerCat);
        if (fromHall)
            Player.PressPlay();
        Gallery.Show();
        Assert.Equal([GardenerCat], Gallery.opusItems.Where(IsInColour).Select(entry => entry.miniGameType));

        Player.Click(EntryOf(CoderCat).Node);
        Player.Arrive<HallRoom>();
        Assert.Equal(Player.ButtonOf(CoderCat).this_Coll2D.Bounds.Center.X, Eye, 0.01f);
        Assert.True(GameUI.Instance.eventSystem.Enabled && !Gallery.Node.Active);

        static bool IsInColour(UI_GP_OpusItem entry) => !entry.Node.FindInChild<Image>("preImg").Greyscale;
    }

    [Fact]
    public void APlayedCatsSceneIsMadeWithItsArtKeptReadyWhileThePointerIsOverItsEntry()
    {
        Player.LaunchAfter(GardenerCat);
        Gallery.Show();
        Player.Wait(1);
        UI_GP_OpusItem played = EntryOf(GardenerCat), unplayed = EntryOf(StarCat);
        Player.Hand.MoveTo(MiddleOf(unplayed));
        Player.Hand.MoveTo(MiddleOf(played));
        Node scene = played.galleryTf!;
        Assert.Equal((false, true), (scene.Active, scene.KeepsArtReady));
        Assert.Null(unplayed.galleryTf);

        Player.Hand.MoveTo(MiddleOf(unplayed));
        Assert.False(scene.KeepsArtReady);

        Player.Click(played.Node);
        Assert.Same(scene, played.galleryTf);
        Assert.True(scene.Active);

        static Vector2 MiddleOf(UI_GP_OpusItem entry) => entry.Node.GetBelow<Box>()!.ScreenCenter;
    }

    [Fact]
    public void AVoiceButtonComesBackWhenItsVoiceEndsOrWasStopped()
    {
        Player.LaunchAfter();
        Gallery.Show();
        Button voice = Gallery.Node.FindInChild<Button>("catMiaoBtn_1");
        Player.Click(voice.Node);
        Assert.InRange(SecondsUntil(() => voice.Interactable), 0.1f, 3);

        Player.Click(voice.Node);
        AudioManager.Instance.StopAllSound();
        Gallery.ClosePanel();
        Gallery.Show();
        Assert.True(voice.Interactable);
    }

    [Fact]
    public void TheRandomMeowComesOnceASecondEvenAcrossAClose()
    {
        Player.LaunchAfter();
        Gallery.Show();
        Assert.Equal([true, false], [Meows(), Meows()]);
        Player.Wait(1.1f);
        Assert.True(Meows());

        Gallery.ClosePanel();
        Gallery.Show();
        Assert.True(Meows());

        static bool Meows()
        {
            int before = AudioManager.GetAudioId();
            Gallery.CatMiao();
            return AudioManager.GetAudioId() > before + 1;
        }
    }

    [Fact]
    public void TheLastCatEndsTheGameOnceWithTheAnimationAndTheRollingCredits()
    {
        EnterHall(TravelerCat);
        FinishTheAstronomer();
        float stay = Settings.lofiTimes;
        Assert.Equal(SoundType.hallRoom_bg, AudioManager.Instance.nowMusicType);

        Node credits = Player.WaitFor<UI_CreditsPanel>().Node;
        Assert.Equal(32.2f, SecondsUntil(() => Player.CanClick(credits.FindInChild("closeBtn"))), 0.3f);
        Assert.Equal(0, credits.GetBelow<ScrollView>()!.Progress.Y, 0.001f);
        Assert.Equal((stay, false), (Settings.lofiTimes, Gallery.Node.Active));
        Player.Close(credits);
        Player.Arrive<StartRoom>();

        Player.LaunchToHall();
        Assert.True(Settings.CreditsShowed);
        FinishTheAstronomer();
        Player.CloseGallery();
    }

    private void FinishTheAstronomer()
    {
        CatCareBase cat = Player.Visit(AstronomyCat);
        cat.toShowLofi!();
        cat.onFin!();
        Player.CloseLofiScene();
    }
}
