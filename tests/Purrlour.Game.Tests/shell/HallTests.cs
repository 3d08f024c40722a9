using Purrlour.Playtest;
using static Purrlour.Game.MiniGameType;

namespace Purrlour.Game.Tests;

public sealed class HallTests : ShellTest
{
    private IEnumerable<MiniGameType> Unlocked =>
        HallRoom.catUnlockSequence.Where(cat => Player.ButtonOf(cat).Node.FindInChild("skAnim_unlocked").Active);

    [Fact]
    public void AFinishedVisitIsSavedOpensItsSceneAndUnlocksTheNextCat()
    {
        EnterHall(FisherCat);
        Assert.Equal([GardenerCat, FisherCat, ArtistCat], Unlocked);
        Player.PanTo(Player.ButtonOf(ArtistCat).pos.X);
        float before = Eye;

        CatCareBase cat = Player.Visit(ArtistCat);
        Assert.Equal((0, false), (Eye, MoveCam.Instance.canUse));
        Assert.Empty(Player.World.FindAll<MiniGameBtn>());

        cat.toShowLofi!();
        Assert.Same(EntryOf(ArtistCat), Gallery.gallaryingOpusItem);
        Assert.Equal(3, SecondsUntil(() => MoveCam.Instance.canUse), 0.05f);
        cat.onFin!();

        Assert.Equal((before, true), (Eye, cat.IsDestroyed));
        Assert.Equal([GardenerCat, FisherCat, ArtistCat, CoderCat], Unlocked);
        Assert.Equal(
            ["画家猫的点击次数", "第一次点画家猫", "画家猫进入的人数", "画家猫退出的人数", "画家猫的时长", "画家猫跳转lofi的次数", "画家猫lofi进入的人数"],
            Events);
        Player.Game.Launch();
        Assert.Equal([FisherCat, ArtistCat], Settings.playedMiniGame);
    }

    // Readied while the cat walks home, the scene opens on art already made; a visit left before lets it go.
    [Fact]
    public void AVisitReadiesItsLofiSceneBeforeItOpensAndGoingBackLetsItGo()
    {
        EnterHall();
        CatCareBase cat = Player.Visit(GardenerCat);
        cat.toReadyLofi!();
        Node scene = EntryOf(GardenerCat).galleryTf!;
        Assert.Equal((false, true), (scene.Active, scene.KeepsArtReady));
        Player.GoBack();
        Assert.False(scene.KeepsArtReady);

        cat = Player.Visit(GardenerCat);
        cat.toReadyLofi!();
        Assert.True(scene.KeepsArtReady);
        cat.toShowLofi!();
        Assert.Same(scene, EntryOf(GardenerCat).galleryTf);
        Assert.Equal((true, false), (scene.Active, scene.KeepsArtReady));
    }

    [Fact]
    public void TheBackButtonEndsAVisitAndUndoesWhatTheCatLeftBehind()
    {
        HallRoom hall = EnterHall();
        for (int visit = 0; visit < 2; visit++)
        {
            CatCareBase cat = Player.Visit(GardenerCat);
            TouchFrame.Instance.allTouchCanUse = false;
            AudioManager.Instance.PlayMusic(SoundType.rainy);
            Player.GoBack();

            Assert.True(cat.IsDestroyed && TouchFrame.Instance.allTouchCanUse && MoveCam.Instance.canUse);
            Assert.Equal(SoundType.startRoom_bg, AudioManager.Instance.nowMusicType);
        }

        Assert.Same(hall, RoomBase.Instance);
        Assert.Empty(Settings.playedMiniGame);
        Assert.Equal((2, 1), (Events.Count(name => name == "花园猫的时长"), Events.Count(name => name == "第一次点花园猫")));
    }

    [Fact]
    public void GoingBackAfterTheSceneHasOpenedReportsNoSecondExit()
    {
        EnterHall();
        Player.Visit(GardenerCat).toShowLofi!();
        Player.CloseLofiScene();
        Player.CloseGallery();
        Player.GoBack();

        Assert.Single(Events, "花园猫退出的人数");
        Assert.Contains(StarCat, Unlocked);
    }

    [Fact]
    public void ACatWithoutAControllerLeadsBackToTheIdleHall()
    {
        EnterHall(GardenerCat);
        Player.Game.Tolerate("没这个键5200");
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Player.PanTo(Player.ButtonOf(StarCat).pos.X);
            float before = Eye;
            Player.TapCat(StarCat);
            Assert.Equal(2, SecondsUntil(() => !Lobby.IsLoading), 0.1f);
            Assert.Equal((before, true), (Eye, MoveCam.Instance.canUse));
        }
    }

    [Fact]
    public void ASecondChoiceOrAMovingCameraDoesNotDisturbAVisit()
    {
        HallRoom hall = EnterHall();
        Camera.Main!.Node.SetPosX(12);
        Camera.Main.Node.TweenX(11, 0.2f);
        hall.CreatCatCare(GardenerCat);
        hall.CreatCatCare(GardenerCat);
        Player.WaitFor<CatCareBase>();
        Assert.Equal(0, Eye);

        SaveManager.Instance.SaveData(isDeleRoom: false);
        Player.Wait(0.2f);
        Assert.Equal(12, hall.camPosX);
    }

    // A cat not yet played, chosen in the gallery over a visit, once panned the camera off the stage, which then showed
    // nothing but its backdrop for the rest of the visit.
    [Fact]
    public void ACatChosenInTheGalleryDuringAVisitIsShownOnlyAfterIt()
    {
        HallRoom hall = EnterHall();
        MyGlobal.TargetCat = AstronomyCat;
        hall.FindTargetCat();
        Player.Wait(10);
        float shown = Eye;
        Player.PanTo(0);

        Player.Visit(GardenerCat);
        hall.FindTargetCat();
        Player.Wait(10);
        Assert.Equal(0, Eye);

        hall.CloseBtnClick();
        Player.WaitUntil("the end of the visit", () => hall.nowCatCare is null);
        Assert.True(shown > 20);
        Assert.Equal(shown, Eye);
    }

    // The hall slides away and rises again as the opening ends. Followed to the height of the moment, the camera saw the
    // hall from there once it had come to rest, and the visit after it too, whose tools could not reach the top of a paw.
    [Fact]
    public void TheCameraKeepsToTheHallsLevelWhileTheHallMoves()
    {
        HallRoom hall = EnterHall();
        hall.Node.SetPosY(-5);
        Player.Hand.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(200, 0));
        hall.Node.SetPosY(0);
        Assert.NotEqual(0, Eye);
        Assert.Equal(0, Camera.Main!.Node.Position.Y);

        Player.Visit(GardenerCat);
        Assert.Equal(Vector3.Zero, Camera.Main.Node.Position);
    }

    [Fact]
    public void APanThatOutlastsTheOpeningDoesNotCarryTheCameraOutOfTheStartRoom()
    {
        Player.Game.Launch();
        Player.SkipSplash();
        MyGlobal.TargetCat = AstronomyCat;
        Player.TapInRoom("playBtn");
        Player.WaitUntil("the pan", () => Eye > 0);
        Player.WaitUntil("the opening to allow input", () => GameUI.Instance.eventSystem.Enabled);
        Player.WaitFor<HallRoom>().CloseBtnClick();
        Player.Arrive<StartRoom>();

        Assert.Equal(0, Eye);
    }

    [Fact]
    public void AVisitBegunRightAfterAnotherKeepsTheHallHidden()
    {
        HallRoom hall = EnterHall();
        CatCareBase first = Player.Visit(GardenerCat);
        first.toShowLofi!();
        first.onFin!();
        hall.CreatCatCare(GardenerCat);
        Player.Wait(4);

        Assert.False(hall.baseTf.Active || MoveCam.Instance.canUse);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.3f)]
    public void TheHintStaysTwoSecondsAfterTheLastClickAndThenFades(float secondClickAt)
    {
        UnlockHintPanel hint = EnterHall().unlockHintPanel;
        hint.ShowPanel(() => { });
        Player.Wait(secondClickAt);
        hint.ShowPanel(() => { });
        Player.Wait(1.9f);

        Assert.Equal(1, hint.Node.Get<AlphaGroup>()!.Alpha);
        Assert.Equal(0.7f, SecondsUntil(() => !hint.Node.Active), 0.05f);
    }

    [Fact]
    public void AButtonOutsideThePlayOrderIsLockedForGood()
    {
        EnterHall();
        MiniGameBtn button = Player.ButtonOf(GardenerCat);
        button.miniGameType = none;
        button.RefreshUnlock();
        Player.Tap(button.this_Coll2D);

        Assert.True(button.isLocked);
        Assert.False(Lobby.IsLoading || Player.WaitFor<HallRoom>().unlockHintPanel.Node.Active);
    }

    [Fact]
    public void TheTestCircleAlternatesTheGardenerAndTheArtist()
    {
        HallRoom hall = EnterHall();
        hall.StartRoutine(hall.Test_CircleCatCare());
        foreach (int id in (int[])[5021, 5025, 5021])
        {
            CatCareBase cat = Player.WaitFor<CatCareBase>(patience: 1);
            Assert.Equal(id, cat.saveEntity.id.baseId);
            cat.Test_FinishGame();
        }
    }

    [Fact]
    public void DwellIsReportedOnceEachAndNotCountedInTheGallery()
    {
        EnterHall();
        Gallery.Show();
        Player.Wait(70);
        Gallery.ClosePanel();
        Events.Clear();

        Assert.InRange(SecondsUntil(() => Events.Count > 0), 55, 60);
        Player.Wait(600);
        Assert.Equal(["选择页面停留超过1分钟的人数", "选择页面停留超过2分钟的人数", "选择页面停留超过5分钟的人数"], Events);
    }
}
