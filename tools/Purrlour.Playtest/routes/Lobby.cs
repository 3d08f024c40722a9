using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The ways through the shell that every route shares: to the hall, into a visit and out again.</summary>
public static class Lobby
{
    public static UI_GalleryPanel Gallery => UI_GalleryPanel.instance;

    public static bool IsLoading => World.Current.Find<FillLoad>() is not null;

    /// <summary>Launches the game with these cats played and the opening watched, as far as the start room.</summary>
    public static StartRoom LaunchAfter(this Player player, params IEnumerable<MiniGameType> played)
    {
        player.Game.Launch();
        SaveManager.Instance.DataInfo.watchedOPAnim = true;
        SaveManager.Instance.DataInfo.playedMiniGame.AddRange(played);
        SaveManager.Instance.SaveMyDataInfo();
        return player.SkipSplash();
    }

    /// <summary>Launches the game on the save as it is, and goes by the play button to the hall.</summary>
    public static HallRoom LaunchToHall(this Player player)
    {
        player.Game.Launch();
        player.SkipSplash();
        return player.PressPlay();
    }

    public static StartRoom SkipSplash(this Player player)
    {
        player.Click(player.WaitFor<PlaySpr>().Node.FindInChild("bg"));
        return player.Arrive<StartRoom>();
    }

    public static HallRoom PressPlay(this Player player)
    {
        player.TapInRoom("playBtn");
        return player.Arrive<HallRoom>();
    }

    /// <summary>Waits until a room is shown and answers the pointer.</summary>
    public static T Arrive<T>(this Player player) where T : RoomBase
    {
        player.WaitUntil($"the {typeof(T).Name}", () =>
            RoomBase.Instance is T && !IsLoading && PlaySpr.instance is null && player.World.Find<OpAnim>() is null
            && TouchFrame.Instance.allTouchCanUse);
        return (T)RoomBase.Instance!;
    }

    public static void TapInRoom(this Player player, string name) =>
        player.Tap(RoomBase.Instance!.Node.FindInChild(name).Get<Collider>()!);

    /// <summary>Drags the hall along until the camera is near an x, or at the end nearest to it.</summary>
    public static void PanTo(this Player player, float x)
    {
        const float Near = 3, LongestPull = 600;
        for (float before = float.NaN; Math.Abs(x - Eye()) > Near && !(Math.Abs(before - Eye()) < 0.1f);)
        {
            before = Eye();
            var pull = new Vector2(Math.Clamp((x - before) * Screen.PixelsPerUnit / 2, -LongestPull, LongestPull), 0);
            player.Hand.Drag(Screen.Size / 2 + pull, Screen.Size / 2 - pull);
            player.Wait(0.5f);
        }

        static float Eye() => Camera.Main!.Node.Position.X;
    }

    public static MiniGameBtn ButtonOf(this Player player, MiniGameType cat) =>
        player.World.FindAll<MiniGameBtn>().Single(button => button.miniGameType == cat);

    /// <summary>Finds a cat in the hall and taps it.</summary>
    public static void TapCat(this Player player, MiniGameType cat)
    {
        Collider body = player.ButtonOf(cat).this_Coll2D;
        player.PanTo(body.Bounds.Center.X);
        player.Tap(body);
    }

    /// <summary>Starts a visit, and waits until the loading screen has gone.</summary>
    public static CatCareBase Visit(this Player player, MiniGameType cat)
    {
        player.TapCat(cat);
        CatCareBase controller = player.WaitFor<CatCareBase>(patience: 5);
        player.WaitUntil("the loading screen to go", () => !IsLoading);
        return controller;
    }

    /// <summary>Presses the hall's back button, and waits until the loading screen has come and gone.</summary>
    public static void GoBack(this Player player)
    {
        player.Click(player.World.Find<HallRoom>()!.BackButton.Node);
        player.Expect(IsLoading, "the loading screen");
        player.WaitUntil("the loading screen to go", () => !IsLoading);
    }

    public static void CloseLofiScene(this Player player) => player.Click(Gallery.closePreBtn.Node);

    public static void CloseGallery(this Player player) => player.Close(Gallery.Node.FindInChild("panel"));

    /// <summary>Closes a panel by its button.</summary>
    public static void Close(this Player player, Node panel)
    {
        player.Click(panel.FindInChild("closeBtn"));
        player.Expect(!panel.ActiveInWorld, $"{panel} to close");
    }
}
