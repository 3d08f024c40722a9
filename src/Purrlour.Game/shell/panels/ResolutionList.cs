namespace Purrlour.Game;

/// <summary>Binds its node's dropdown to the settings panel, keeping only the sizes that fit the display.</summary>
public sealed class ResolutionList : Component
{
    private Dropdown dropdown = null!;
    private Resolution shown;

    public static Resolution? Parse(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, out int width) && int.TryParse(second, out int height)
            ? new Resolution(width, height)
            : null;

    protected override void OnCreate()
    {
        Resolution display = World.Platform.DisplaySize;
        dropdown = Node.Get<Dropdown>()!;
        dropdown.Options.RemoveAll(text =>
            Parse(text) is { } size && (size.Width > display.Width || size.Height > display.Height));
        dropdown.Picked += Node.GetAbove<UI_SettingPanel>()!.OnResolutionChanged;
    }

    // The window also changes by the windowed switch and by the player's own hand.
    protected override void OnLateTick()
    {
        if (shown == World.Platform.WindowSize)
            return;

        shown = World.Platform.WindowSize;
        dropdown.Caption.Text = $"{shown.Width}x{shown.Height}";
    }
}
