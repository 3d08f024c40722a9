/*
 * Checks the settings menu by tapping its nodes as a player would. The constructor builds it anew
 * from its prefab for each test, and it starts folded, so a test taps btnSetting before it can
 * reach an entry.
 */
using Purrlour.Game.NuboFMK.AdModule;
using Purrlour.Game.TRVM;

namespace Purrlour.Game.Tests;

public sealed class ParentsMenuTests : ServiceTest
{
    private readonly MorvaSettingUI menu;

    public ParentsMenuTests() =>
        menu = OnCanvas("parents use=/services/parentsMenu.prefab").GetBelow<MorvaSettingUI>()!;

    [Fact]
    public void ItsButtonTogglesItAndAPressElsewhereClosesIt()
    {
        Tap(menu.btnSetting.Node);
        // The option entry stays hidden as long as PrivacyOptionRequired is not set.
        Assert.Equal((true, false), (menu.menuObj.Active, menu.btnOption.Node.Active));
        Tap(menu.btnSetting.Node);
        Assert.False(menu.menuObj.Active);

        // Set while the menu is folded; the next opening shows the entry.
        UMPController.Instance.PrivacyOptionRequired = true;
        Tap(menu.btnSetting.Node);
        Tap(menu.btnOption.Node);
        // Tapping an entry leaves the menu open, so it is the tap in the middle of the screen that
        // closes it.
        Assert.True(menu.btnOption.Node.ActiveInWorld);
        Tap(Screen.Size / 2);
        Assert.False(menu.menuObj.Active);
    }

    [Fact]
    public void ThePrivacyPageGetsTheEscapedProductName()
    {
        // The space and the ampersand have to come out as %20 and %26, or the name would be cut at
        // the ampersand when the page reads its parameters.
        ServiceSettings.Current = ServiceSettings.Current with { ProductName = "Purr & Co" };

        Tap(menu.btnSetting.Node);
        Tap(menu.btnPrivacy.Node);

        Assert.Equal(
            ["https://www.purrlour.example/privacy/morva-privacy.html#app=Purr%20%26%20Co"], Platform.OpenedUrls);
    }

    [Fact]
    public void TheContactViewIsMadeOnceAndCanBeClosed()
    {
        for (int visit = 0; visit < 2; visit++)
        {
            Tap(menu.btnSetting.Node);
            Tap(menu.btnContact.Node);
            // Inactive views are counted too, so on the second visit this fails if the hidden view
            // was not used again.
            ContactView view = Assert.Single(World.FindAll<ContactView>(includeInactive: true));
            Tap(view.address.Node);
            Assert.Equal((true, "hello@purrlour.example"), (view.Node.Active, view.address.Text));

            Tap(view.Node.Child("card/closeBtn")!);
            Assert.False(view.Node.Active);
        }
    }

    [Theory]
    [InlineData(ExpandDirection.Up, 0, 1)]
    [InlineData(ExpandDirection.Down, 0, -1)]
    [InlineData(ExpandDirection.Left, -1, 0)]
    [InlineData(ExpandDirection.Right, 1, 0)]
    public void ItUnfoldsFromItsButtonWithItsEntriesUpright(ExpandDirection direction, float x, float y)
    {
        menu.ChangeDirection(direction);
        Tap(menu.btnSetting.Node);

        Node entry = menu.btnContact.Node;
        // Only the direction from the button to the entry counts, so the offset is brought to
        // length 1.
        Near(new Vector3(x, y, 0), Vector3.Normalize(entry.Position - menu.btnSetting.Node.Position));
        // One step up in the entry's own space must be one step up in the world, which fails if
        // the entry has turned with the menu.
        Near(Vector3.UnitY, entry.PointToWorld(Vector3.UnitY) - entry.Position);
    }
}
