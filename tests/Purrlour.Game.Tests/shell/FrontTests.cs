using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class FrontTests : ShellTest
{
    [Fact]
    public void TheShellCanBePlayedFromEndToEnd() => Routes.Named("shell").Run();

    [Theory]
    [InlineData(0.3f, 3.7f)]
    [InlineData(1, 1.2f)]
    public void TheSplashCanBeSkippedOnceItHasFadedIn(float clickAt, float roomAt)
    {
        Player.Game.Launch();
        List<(EventID Id, float At)> sent = [];
        foreach (EventID id in (EventID[])[EventID.DoneLoading, EventID.CloseLoading])
            EventManager.Instance.Register(id, () => sent.Add((id, Player.World.Clock.Time)));

        Player.Wait(clickAt);
        Player.Hand.Press();
        Player.Hand.Release();
        Player.Arrive<StartRoom>();

        Assert.Equal([(EventID.DoneLoading, sent[0].At), (EventID.CloseLoading, sent[0].At)], sent);
        Assert.Equal(roomAt, sent[0].At, 0.1f);
        Assert.Equal((1, true), (Settings.openGameTimes, Player.World.Platform.IsFullScreen));
    }

    [Theory]
    [InlineData("Chinese", "ch ch ch ch")]
    [InlineData("ChineseTraditional", "ch ch_t ch_t ch_t")]
    [InlineData("Japanese", "en en en en")]
    public void TheTitleAndButtonsFollowTheLanguage(string lang, string variants)
    {
        Node room = Player.LaunchAfter().Node;
        LocalizationConfig.Instance.ChangeLanguang(lang);

        IEnumerable<Sprite> shown = ((string[])["titlePar", "playBtn", "lofiBtn", "exitBtn"])
            .SelectMany(name => room.FindInChild(name).GetAllBelow<Sprite>());
        Assert.Equal(variants, string.Join(' ', shown.Select(sprite => sprite.Node.Name)));
    }

    [Theory]
    [InlineData("../../en", "en")]
    [InlineData("ChineseSimplified", "Chinese")]
    public void AnUnknownLanguageInTheSaveGivesWayToTheNearest(string saved, string shown)
    {
        Player.LaunchAfter();
        Settings.lang = saved;
        SaveManager.Instance.SaveMyDataInfo();
        Player.Game.Launch();
        Player.SkipSplash();
        GameUI.Instance.ShowUI(UIPanelEnum.UI_SetLangPanel);

        UI_SetLangPanel panel = Player.WaitFor<UI_SetLangPanel>();
        Assert.Equal(shown, Assert.Single(panel.langItems, item => item.img.Art == panel.seleSpr).langType);
    }

    [Fact]
    public void TheSettingsCatCanBeTappedAgainAfterAClipThatWasInterrupted()
    {
        Player.LaunchAfter();
        GameUI.Instance.ShowUI(UIPanelEnum.UI_SettingPantl);
        UI_SettingPanel panel = Player.WaitFor<UI_SettingPanel>();
        Button cat = panel.Node.FindInChild<Button>("catAnimBtn");
        Player.Click(cat.Node);
        Assert.False(cat.Interactable);

        GameUI.Instance.HideUI(panel);
        Player.Wait(5);
        GameUI.Instance.ShowUI(UIPanelEnum.UI_SettingPantl);
        Assert.InRange(SecondsUntil(() => cat.Interactable), 0, 5);
    }

    [Fact]
    public void TheCatsSequenceEndsWithItsRoom()
    {
        StartRoom room = Player.LaunchAfter();
        DontDestory.Instance.LoadScene(RoomNameType.HallRoom, inOrOut: true);
        room.OpAnimClick();
        Player.Arrive<HallRoom>();

        Assert.DoesNotContain("taizhua", room.skAnim.Current()!.Name);
    }

    [Fact]
    public void AfterTheCatsSequenceOnlyTheHandLeadsOn()
    {
        Node room = Player.LaunchAfter().Node;
        Player.TapInRoom("opAnimBtn");
        Node hand = room.FindInChild("catHandBtn");
        Player.WaitUntil("the raised paw", () => hand.Active, patience: 10);

        Assert.All(
            (string[])["playBtn", "lofiBtn", "exitBtn"],
            name => Assert.False(room.FindInChild<MyCollButton>(name).canClick));
        Assert.False(room.FindInChild<Button>("settingBtn").Interactable);
    }

    [Fact]
    public void TheHallIsNeverShownBehindTheOpeningsClips()
    {
        Player.LaunchAfter();
        Settings.watchedOPAnim = false;
        HashSet<(string Clip, bool Shown)> seen = [];
        Player.Game.Ticked += () =>
        {
            if (RoomBase.Instance is HallRoom hall && Player.World.Find<OpAnim>()?.Node.GetBelow<Skeleton>()?.Current() is { } clip)
                seen.Add((clip.Name, hall.baseTf.ActiveInWorld));
        };

        Player.TapInRoom("playBtn");
        Player.Arrive<HallRoom>();

        Assert.Equal(["1 False", "2 False", "3 False", "4 False", "5 False", "5 True"], seen.Select(s => $"{s.Clip} {s.Shown}"));
    }

    [Fact]
    public void TheOpeningAnnouncesTheHallAsItBeginsToRise()
    {
        Player.LaunchAfter();
        Settings.watchedOPAnim = false;
        List<(EventID Id, object? Room, long Tick, float HallY)> sent = [];
        foreach (EventID id in (EventID[])[EventID.DoneLoading, EventID.CloseLoading])
        {
            EventManager.Instance.Register(id, args =>
                sent.Add((id, args[0], Player.Game.Ticks, RoomBase.Instance!.Node.LocalPosition.Y)));
        }

        Player.TapInRoom("playBtn");
        Player.Arrive<HallRoom>();

        float below = -11 - SceneProperty.Instance.HalfScreenHeight_World;
        Assert.Equal(
            [
                (EventID.DoneLoading, RoomNameType.HallRoom, sent[0].Tick),
                (EventID.CloseLoading, RoomNameType.HallRoom, sent[0].Tick + 1),
            ],
            sent.Select(e => (e.Id, (RoomNameType)e.Room!, e.Tick)));
        Assert.Equal(below, sent[0].HallY, 0.05f);
    }

    [Fact]
    public void CreditsFromTheSettingsOnlyClose()
    {
        Player.LaunchAfter();
        GameUI.Instance.ShowUI(UIPanelEnum.UI_CreditsPanel);
        Node credits = Player.WaitFor<UI_CreditsPanel>().Node;
        Assert.Equal((-52, false), (credits.FindInChild<Box>("closeBtn").Y, credits.Child("hook")!.Active));

        Player.Close(credits);
        Player.Wait(1);
        Assert.False(Settings.CreditsShowed || Lobby.IsLoading);
        Assert.IsType<StartRoom>(RoomBase.Instance);
    }

    [Fact]
    public void PanelsTheOpeningAndTheLoadingScreenSwallowThePointer()
    {
        StartRoom room = Player.LaunchAfter();
        foreach (UIPanelEnum panel in Enum.GetValues<UIPanelEnum>().Except([UIPanelEnum.UI_GalleryPanel]))
        {
            GameUI.Instance.ShowUI(panel);
            ExpectCovered();
            GameUI.Instance.HideAllUI();
        }

        Gallery.Show(MiniGameType.GardenerCat);
        ExpectCovered();
        Gallery.ClosePanel();
        Settings.watchedOPAnim = false;
        room.PlayBtnClick();
        ExpectCovered();
        Player.Arrive<HallRoom>().CloseBtnClick();
        ExpectCovered();

        static void ExpectCovered() => Assert.All(
            (Vector2[])[Vector2.One, Screen.Size / 2, Screen.Size - Vector2.One, new(100, 980), new(1820, 980)],
            point => Assert.Null(Canvas.Raycast(point, [])[0].GetAbove<RoomBase>()));
    }

    // A cat chosen in the gallery is panned to as the opening hands over, and the pan ends before the hall has risen.
    [Fact]
    public void APanThatEndsWhileTheHallRisesLeavesInputOffUntilTheHallHasRisen()
    {
        Player.Game.Launch();
        Player.SkipSplash();
        MyGlobal.TargetCat = MiniGameType.GardenerCat;
        Player.TapInRoom("playBtn");
        Player.WaitUntil("the hall to slide", () => RoomBase.Instance is HallRoom { Node.LocalPosition.Y: < -2 }, patience: 120);
        Node hall = RoomBase.Instance!.Node;
        bool panned = false;
        for (int tick = 0; hall.LocalPosition.Y < 0; tick++)
        {
            Player.Wait(1f / Clock.TicksPerSecond);
            panned |= !Camera.Main!.Node.IsTweening();
            Assert.False(TouchFrame.Instance.allTouchCanUse || GameUI.Instance.eventSystem.Enabled, $"input on {tick} ticks after the hall began to slide");
        }

        Assert.True(panned);
        Player.Arrive<HallRoom>();
    }

    [Fact]
    public void TheOpeningStaysInViewOfAHallThatWasLeftFarAlong()
    {
        EnterHall();
        Player.PanTo(20);
        Player.GoBack();
        Player.Arrive<StartRoom>();
        Settings.watchedOPAnim = false;
        Player.TapInRoom("playBtn");
        Player.Wait(3);

        Assert.InRange(Eye, 15, 25);
        Assert.Equal(Eye, Player.WaitFor<OpAnim>().pos.X);
        Assert.False(TouchFrame.Instance.allTouchCanUse || GameUI.Instance.eventSystem.Enabled);

        Player.Game.Launch();
        Assert.True(Settings.watchedOPAnim);
    }

    [Fact]
    public void TheGiftOpeningAlsoLeadsToAHallThatAnswers()
    {
        Player.LaunchAfter();
        Player.Game.Tolerate("moren");
        Player.Game.Tolerate("声音不存在");
        OpAnim opening = SpawnManager.Instance.CreateObject_Temp<OpAnim>(OpAnim.ConfigId);
        opening.PlayPreAnim();
        HallRoom hall = Player.Arrive<HallRoom>();

        Assert.Equal((6, 0), (opening.opSoundList.Count, hall.pos.Y));
        Player.GoBack();
        Player.Arrive<StartRoom>();
    }

    [Fact]
    public void APanelIsPooledAndHiddenOnlyOnce()
    {
        Player.LaunchAfter();
        GameUI ui = GameUI.Instance;
        List<UIBase> hidden = [];
        ui.onHideUI += hidden.Add;

        ui.ShowUI(UIPanelEnum.UI_GalleryPanel);
        ui.ShowUI(UIPanelEnum.UI_SettingPantl);
        UIBase first = Assert.Single(ui.uiIns_List);
        ui.ShowUI_DisallowMultiple(UIPanelEnum.UI_SettingPantl);
        Assert.Same(first, Assert.Single(ui.uiIns_List));

        ui.HideUI(first);
        ui.HideUI(first);
        Assert.Equal([first, first], hidden);
        Assert.False(ui.IsUIShowed(UIPanelEnum.UI_SettingPantl));
    }

    [Fact]
    public void TheTitleKeepsTheSettingsMadeAndTheSettingsTheLanguagesUntilEachIsLeft()
    {
        StartRoom room = Player.LaunchAfter();
        GameUI ui = GameUI.Instance;
        Player.Wait(1);
        UI_SettingPanel settings = Assert.Single(Ready<UI_SettingPanel>());
        Assert.Empty(Ready<UI_SetLangPanel>());

        room.OptionBtnClick();
        Assert.Same(settings, Assert.Single(ui.uiIns_List));
        Assert.True(settings.Node.ActiveInWorld);
        Assert.Empty(Ready<UI_SettingPanel>());
        Player.Wait(1);
        UI_SetLangPanel languages = Assert.Single(Ready<UI_SetLangPanel>());

        ui.HideUI(settings);
        Assert.Empty(Ready<UI_SetLangPanel>());
        Assert.False(languages.Node.ActiveInWorld);
        Player.Wait(1);
        Assert.Same(settings, Assert.Single(Ready<UI_SettingPanel>()));

        DontDestory.Instance.LoadScene(RoomNameType.HallRoom, inOrOut: true);
        Player.Arrive<HallRoom>();
        Assert.Empty(Ready<UI_SettingPanel>());
        Assert.False(settings.Node.ActiveInWorld);

        IEnumerable<T> Ready<T>() where T : UIBase => ui.Node.GetAllBelow<T>(includeInactive: true)
            .Where(panel => panel.Node.KeepsArtReady && !panel.Node.Active);
    }

    [Fact]
    public void TheLogoIntroPlaysOnlyWhenAskedAndEndsOnce()
    {
        Player.LaunchAfter();
        ZumiverseAnim intro = ZumiverseAnim.Instance!;
        Assert.False(intro.Node.Active);

        int ends = 0;
        intro.onAnimFin += () => ends++;
        intro.PlayAnim();
        Assert.InRange(SecondsUntil(() => !intro.Node.Active), 1, 10);
        Assert.Equal(1, ends);
    }
}
