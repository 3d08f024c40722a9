namespace Purrlour.Game;

/// <summary>
/// Binds its node's dropdown to the settings panel, keeping only the sizes that fit the display. The window's own size,
/// which the windowed switch or the player's hand may have made, is always among the offered ones, so that the button
/// never shows a size that its list lacks.
/// </summary>
public sealed class ResolutionList : Component
{
    private Dropdown dropdown = null!;
    private List<string> offered = [];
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
        offered = [.. dropdown.Options.Where(text =>
            Parse(text) is not { } size || (size.Width <= display.Width && size.Height <= display.Height))];
        dropdown.Picked += Node.GetAbove<UI_SettingPanel>()!.OnResolutionChanged;
    }

    // The window also changes by the windowed switch and by the player's own hand.
    protected override void OnLateTick()
    {
        if (shown == World.Platform.WindowSize)
            return;

        shown = World.Platform.WindowSize;
        string caption = $"{shown.Width}x{shown.Height}";
        dropdown.Options = offered.Contains(caption)
            ? [.. offered]
            : [.. offered.Append(caption).OrderBy(text => Parse(text)?.Width).ThenBy(text => Parse(text)?.Height)];
        dropdown.Caption.Text = caption;
    }
}
