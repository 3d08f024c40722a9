/*
 * Plays three launches in a row: a new save, a restart on what that left behind, and one with
 * every cat marked as played. The order matters, because later steps check what earlier ones did.
 * The switches and the last language set in the settings are expected again after the restart, and
 * the first walk through the hall needs a save in which no cat has been played.
 */
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Everything but the cats: a first launch, a restart, and the gallery with every cat played.</summary>
public static class ShellRoute
{
    private static SaveManager.MyDataInfo Settings => SaveManager.Instance.DataInfo;

    public static void Play(Player player)
    {
        player.Game.Launch();
        // Nothing is clicked here, so the splash has to end by itself; the later launches click it
        // away.
        player.Do("splash", () => player.Arrive<StartRoom>());
        player.Do("settings", () => ChangeSettings(player));
        player.Do("gallery", () => BrowseGallery(player));
        player.Do("high five", () => HighFive(player));
        // HighFive returns as soon as the opening animation appears. Arrive holds out until that
        // animation is gone, so this wait spans the whole opening.
        player.Do("opening", () => player.Arrive<HallRoom>());
        WalkTheHall(player);
        player.Do("back", player.GoBack);
        player.Arrive<StartRoom>();
        player.Do("restart", () => Restart(player));
        WatchEveryScene(player);
    }

    private static void ChangeSettings(Player player)
    {
        player.Click(RoomBase.Instance!.Node.FindInChild("settingBtn"));
        Node panel = player.WaitFor<UI_SettingPanel>(patience: 1).Node;
        player.Click(panel.FindInChild("catAnimBtn"));
        // Each switch gets a single click, so the expected result holds only if the save starts
        // with sound and music on and the window full screen.
        foreach (string option in (string[])["sound", "music", "windowed"])
            player.Click(panel.FindInChild(option).FindInChild("btn"));
        ExpectChangedSwitches(player);

        Dropdown sizes = panel.GetBelow<Dropdown>()!;
        player.Click(sizes.Node);
        player.Look("resolutions");
        player.Click(sizes.List.FindInChild("1280x720"));
        player.Expect(player.World.Platform.WindowSize == new Resolution(1280, 720), "the chosen resolution");

        // The language panel is closed at the end of each round and opened afresh in the next. The
        // last supported language stays chosen, which Restart relies on. The items must stand in
        // the same order as supportedLangs, since one index serves both.
        foreach ((int index, string lang) in UI_SetLangPanel.supportedLangs.Index())
        {
            player.Click(panel.FindInChild("langBtn"));
            UI_SetLangPanel languages = player.WaitFor<UI_SetLangPanel>(patience: 1);
            player.Click(languages.langItems[index].tf);
            player.Expect(Settings.lang == lang, $"the language {lang}");
            if (index == 0)
                player.Look("languages");
            player.Close(languages.Node);
            player.Look($"language {lang}");
        }

        player.Click(panel.FindInChild("creditsBtn"));
        Node credits = player.WaitFor<UI_CreditsPanel>(patience: 1).Node;
        player.Do("credits", () => ReadCredits(player, credits.GetBelow<ScrollView>()!));
        player.Close(credits);
        player.Close(panel);
    }

    /// <summary>
    /// Compares the saved settings and also their effect on the platform and the volumes. After a
    /// restart it therefore passes only if the values were both kept and applied again.
    /// </summary>
    private static void ExpectChangedSwitches(Player player) => player.Expect(
        Settings is { isSound: false, isMusic: false, isWindowed: true } && !player.World.Platform.IsFullScreen
        && AudioManager.soundVolume == 0 && AudioManager.musicVolume == 0,
        "silence in a window");

    private static void ReadCredits(Player player, ScrollView view)
    {
        player.Hand.MoveTo(view.Viewport.ScreenCenter);
        // The condition itself turns the wheel, a little more each time it is asked, until the
        // progress has fallen to nearly 0 at the end.
        player.WaitUntil("the end of the credits", () =>
        {
            player.Hand.TurnWheel(-0.1f);
            return view.Progress.Y < 0.01f;
        });
    }

    private static void BrowseGallery(Player player)
    {
        player.TapInRoom("lofiBtn");
        for (int voice = 1; voice <= 8; voice++)
        {
            Node button = Lobby.Gallery.Node.FindInChild($"catMiaoBtn_{voice}");
            player.Click(button);
            // There is no wait after the click, so the cat must already be in its meow clip when
            // Click returns.
            player.Expect(button.GetBelow<Skeleton>()!.Current()!.Name == "meow", $"the cat of voice {voice} to meow");
        }

        player.CloseGallery();
    }

    private static void HighFive(Player player)
    {
        player.TapInRoom("opAnimBtn");
        Node paw = RoomBase.Instance!.Node.FindInChild("catHandBtn");
        // The node is looked up before it is active, and then polled until the game raises it.
        player.WaitUntil("the raised paw", () => paw.Active, patience: 10);
        player.Wait(1);
        player.Look("raised paw");
        player.TapInRoom("catHandBtn");
        player.WaitFor<OpAnim>(patience: 1);
    }

    private static void WalkTheHall(Player player)
    {
        foreach (MiniGameType cat in HallRoom.catUnlockSequence)
        {
            MiniGameBtn button = player.ButtonOf(cat);
            // Expects false for the gardener and true for every other cat.
            player.Expect(button.isLocked == (cat != MiniGameType.GardenerCat), "only the first cat to be open");
            player.PanTo(button.Node.Position.X);
            player.Look($"hall {cat}");
        }

        // PanTo also stops when a drag hardly moves the camera, so it ends even if the camera
        // cannot reach this edge.
        player.PanTo(MyGlobal.Instance.rightDownRange!.Position.X);
        // The last cat is still locked, so the tap brings up a hint and no visit.
        player.TapCat(HallRoom.catUnlockSequence[^1]);
        Node hint = player.WaitFor<UnlockHintPanel>(patience: 1).Node;
        player.Do("hint", () => player.WaitUntil("the hint to go", () => !hint.Active, patience: 3));
    }

    private static void Restart(Player player)
    {
        // Launches on the save as it stands; LaunchAfter would write to it first.
        player.Game.Launch();
        player.SkipSplash();
        ExpectChangedSwitches(player);
        player.Expect(Settings.lang == UI_SetLangPanel.supportedLangs[^1], "the language that was chosen last");
        player.TapInRoom("playBtn");
        // Has to be asked right after the tap, while the loading screen is up. PressPlay would
        // wait until it had gone.
        player.Expect(Lobby.IsLoading && player.World.Find<OpAnim>() is null, "no second opening");
        player.Arrive<HallRoom>();
    }

    private static void WatchEveryScene(Player player)
    {
        // The cats are written to the save before the splash is skipped, so the start room and the
        // hall both open with them played.
        player.LaunchAfter(HallRoom.catUnlockSequence);
        player.TapInRoom("lofiBtn");
        player.Look("full gallery");
        foreach (UI_GP_OpusItem entry in Lobby.Gallery.opusItems)
        {
            player.Click(entry.Node);
            player.Expect(entry.galleryTf is { ActiveInWorld: true }, $"the scene of {entry.miniGameType}");
            player.Do($"lofi {entry.miniGameType}", () => player.Wait(6));
            player.CloseLofiScene();
            player.Expect(AudioManager.Instance.nowMusicType == SoundType.startRoom_bg, "the start room's music again");
        }

        player.CloseGallery();
        player.PressPlay();
        foreach (MiniGameType cat in HallRoom.catUnlockSequence)
        {
            player.PanTo(player.ButtonOf(cat).Node.Position.X);
            player.Look($"unlocked {cat}");
        }

        // The second loading screen of a launch has the other look.
        player.Do("the way out", player.GoBack);
        player.Arrive<StartRoom>();
    }
}
