using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Steps that lead from anywhere in the shell to the hall, and on to a cat.</summary>
internal static class Wayfinding
{
    public static IReadOnlyList<Step> ToHall { get; } =
    [
        new("close", world => world.FindAll<Button>().Find(Closes) is { } button
            ? player => player.Hand.Tap(button.Node.GetBelow<Box>()!.ScreenCenter)
            : null),
        new("fold the list", world => world.Find<Dropdown>() is { List.ActiveInWorld: true }
            ? player => player.Hand.Tap(Screen.Size * 0.1f)
            : null),
        Step.Tap("high five", world => world.Find<StartRoom>()?.Node.FindInChild("catHandBtn").Get<Collider>()),
        Step.Tap("play", world => world.Find<StartRoom>()?.Node.FindInChild("playBtn").Get<Collider>()),
    ];

    /// <summary>Whether the hall is shown with nothing over it and nothing going on.</summary>
    public static bool IsInIdleHall(World world) =>
        world.Find<HallRoom>() is { nowCatCare: null } && !Lobby.IsLoading && !Lobby.Gallery.Node.Active
        && world.Find<UI_CreditsPanel>() is null && world.Find<OpAnim>() is null && TouchFrame.Instance.allTouchCanUse;

    public static Step To(MiniGameType cat) => new("choose", world => !IsInIdleHall(world) ? null : player =>
    {
        Collider body = player.ButtonOf(cat).this_Coll2D;
        if (!player.TryTap(body))
            player.PanTo(body.Bounds.Center.X);
    });

    private static bool Closes(Button button) =>
        button.Node.Name is "closeBtn" or "closePreBtn" && Player.CanClick(button.Node);
}
