/*
 * Plays shelves and drawers by tapping the middle of the screen, where their buttons stand. A
 * shelf swaps its looks at once and reports the new state; a drawer slides first and swaps to its
 * closed look on arrival.
 */
namespace Purrlour.Game.Tests;

public sealed class PropTests : RoomTest
{
    private const string Button = "+BoxCollider size=2,2\n    +MyCollButton";

    public PropTests()
    {
        // Both looks carry a button, because only the visible one can be tapped.
        Files["shelf.prefab"] = $"shelf\n  +OpenCloseShelf\n  Opened\n    {Button}\n  Closed\n    {Button}";
        Boot();
        // Reading Instance creates the touch handling if the scene has none; the taps below rely
        // on it.
        _ = TouchFrame.Instance;
    }

    [Fact]
    public void AShelfTogglesWhileItCanBeUsed()
    {
        var shelf = Spawner.CreateObject_Temp<OpenCloseShelf>(Shelf);
        List<bool> told = [];
        shelf.onOpenCloseShelf += told.Add;
        Tap();
        shelf.SetCanUse(false);
        Tap();
        // The first tap opened the shelf and the second was ignored, so it still shows Opened and
        // has reported once.
        Assert.Equal([true, false], shelf.Node.Children.Select(look => look.Active));

        shelf.SetCanUse(true);
        Tap();
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void ADrawerLooksClosedOnlyOnceItHasSlidBack()
    {
        Node chest = Instantiate(
            $"chest\n  +OpenCloseDrawer openStateLocalPos=0,-0.5\n  Drawer\n    {Button}\n  Opened\n  Closed");
        (Node drawer, Node closed) = (chest.FindInChild("Drawer"), chest.FindInChild("Closed"));
        Tap();
        Tap();
        // The second tap has just started the slide back, so the drawer is between -0.5 and 0 and
        // must not look closed yet.
        Assert.InRange(drawer.LocalPosition.Y, -0.4f, -0.01f);
        Assert.False(closed.Active);

        Pass(0.3f);
        Assert.Equal((Vector3.Zero, true), (drawer.LocalPosition, closed.Active));
    }

    [Fact]
    public void AClosedDrawerSlidesShutWhenItStartsAndOnlyThenLooksClosed()
    {
        Node chest = Instantiate(
            $"chest\n  +OpenCloseDrawer closeStateLocalPos=0,1\n  Drawer\n    {Button}\n  Opened\n  Closed off");
        Tick(6);
        (Node drawer, Node closed) = (chest.FindInChild("Drawer"), chest.FindInChild("Closed"));
        // The drawer starts at 0 while its closed place is at height 1, so it is on its way after
        // six ticks and there nine ticks later.
        Assert.InRange(drawer.LocalPosition.Y, 0.2f, 0.8f);
        Assert.False(closed.Active);

        Pass(0.15f);
        Assert.Equal((Vector3.UnitY, true, false), (drawer.LocalPosition, closed.Active, chest.Child("Opened")!.Active));
    }

    private void Tap()
    {
        World.Input.Press(Input.Mouse, Screen.Size / 2);
        World.Input.Release(Input.Mouse);
        // Press and release fall in one frame; the ticks give the button time to react.
        Tick(3);
    }
}
