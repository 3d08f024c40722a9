/*
 * Checks that the settings panel's resolution list follows a window whose size changes while the
 * panel is open. The shell is launched, the display size is set before the panel is shown, and the
 * window is then resized twice, with a short wait after each so that the panel can notice.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SettingsPanelTests : ShellTest
{
    /// <summary>On a display of 1920 by 1080, whose window the windowed switch makes 100 smaller each way.</summary>
    [Theory]
    [InlineData(1820, 980, "1280x720 1600x900 1820x980 1920x1080")]
    [InlineData(1600, 900, "1280x720 1600x900 1920x1080")]
    [InlineData(1000, 700, "1000x700 1280x720 1600x900 1920x1080")]
    public void TheResolutionButtonShowsTheWindowsSizeAndItsListOffersIt(int width, int height, string offered)
    {
        Player.LaunchAfter();
        var platform = (HeadlessPlatform)Player.World.Platform;
        platform.DisplaySize = new Resolution(1920, 1080);
        GameUI.Instance.ShowUI(UIPanelEnum.UI_SettingPantl);
        Dropdown list = Player.WaitFor<UI_SettingPanel>().dropDown;

        // The first size is not a standard one and gets an entry of its own. Moving on to 1600x900
        // must remove that entry again, while 1000x700 must be put in ahead of 1280x720, in order
        // of size.
        platform.SetWindow(new Resolution(1820, 980), fullScreen: false);
        Player.Wait(0.1f);
        platform.SetWindow(new Resolution(width, height), fullScreen: false);
        Player.Wait(0.1f);

        Assert.Equal($"{width}x{height}", list.Caption.Text);
        Assert.Equal(offered, string.Join(' ', list.Options));
    }
}
