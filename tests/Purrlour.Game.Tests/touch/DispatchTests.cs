/*
 * Checks how fingers are shared out among touch items, collider buttons and UI, and what each of
 * them then hears. Item and Button build a target whose events are noted in Heard; Press, Move and
 * Lift play a finger over it, and the order of the notes is the main evidence. Several tests end
 * by looking at TouchFrame, where no finger or pressed target may be left behind.
 */
namespace Purrlour.Game.Tests;

public sealed class DispatchTests : TouchTest
{
    [Fact]
    public void AFingerThatEndsWhereItBeganClicksAndOneThatMovesDrags()
    {
        TouchItem item = Item("a", "canMove");
        item.MyOnTouchDrag += Note("drag");
        Tap(0, 0);
        // A drag is reported even for a finger that stays put. Below, the move adds a second one
        // and costs the item its click.
        ExpectHeard("a down", "drag", "a up", "a click");

        Press(0, 0);
        Move(3, 1);
        Lift();
        ExpectHeard("a down", "drag", "drag", "a up");
        // A dragged item is brought forward to z -6 and stays there after release.
        Near(new(3, 1, -6), item.pos);
        Assert.Equal(0, TouchFrame.Instance.fingerCount);
    }

    [Fact]
    public void FingersTakeTheFrontMostFreeItemsThatAreTouchableAndNotUnderUi()
    {
        Item("far z=3");
        Item("middle z=2");
        Item("locked z=1", "canTouch=false");
        Item("near z=0");
        Press(0, 0);
        // Both fingers press the same point. The near item is already held and the locked one
        // cannot be touched, so the second finger goes past both to the middle one.
        Press(0, 0, finger: 1);
        Lift(1);
        Lift();
        ExpectHeard("near down", "middle down", "middle up", "middle click", "near up", "near click");

        Instantiate("ui\n  +Canvas\n  veil\n    +Image");
        // The veil covers the nearer items, which are free again by now. Only ignoreUI lets a
        // finger through, so the item furthest back gets it.
        Item("deep z=9", "ignoreUI");
        Press(0, 0);
        ExpectHeard("deep down");
    }

    [Fact]
    public void UnderAButtonAnItemWaitsForMovementAndMayThenHandItsFingerOn()
    {
        Button();
        TouchItem receiver = Item("receiver at=-5,0", "canMove");
        Item("tray z=1", "", nameof(TarTouchItem));
        World.Find<TarTouchItem>()!.tarTouchItem = receiver;
        Tap(0, 0);
        // No "tray down" is heard: under a button the item is not taken up until the finger moves,
        // yet a tap still clicks both.
        ExpectHeard("button click", "tray click");

        Press(0, 0);
        Move(2, 2);
        Near(new(2, 2, -6), receiver.pos);
        Lift();
        // The tray passes the finger on before its own down is reported, which is why its up comes
        // first. Only these four notes are fixed in order; code that listens to the tray must not
        // expect down before up here.
        Assert.Equal(["receiver down", "tray up", "tray down", "receiver up"], Heard.Take(4));
        Assert.DoesNotContain("button click", Heard);
        Assert.Empty(TouchFrame.Instance.pressedTouchItems);
    }

    /// <summary>
    /// The first two cases bracket the allowed stray, which lies between 0.29 and 0.31 units. In
    /// the others the finger does not stray, but the button is switched off, destroyed or loses its
    /// finger before the release. The list of pressed buttons must be empty afterwards whether or
    /// not a click came.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "", true)]
    [InlineData(0.31f, "", false)]
    [InlineData(0, "off", false)]
    [InlineData(0, "destroyed", false)]
    [InlineData(0, "forced up", false)]
    public void AButtonClicksOnlyOnANearReleaseThatNothingCameBetween(float strayed, string meanwhile, bool clicks)
    {
        MyCollButton button = Button();
        Press(0, 0);
        Move(strayed, 0);
        button.canClick = meanwhile != "off";
        if (meanwhile == "destroyed")
            button.Node.Destroy();
        if (meanwhile == "forced up")
            TouchFrame.Instance.ForceUpAllFinger();
        Lift();
        Assert.Equal(clicks ? 1 : 0, Heard.Count);
        Assert.Empty(TouchFrame.Instance.pressedCollBtn);
    }

    [Fact]
    public void WhileTouchIsOffAnItemStaysHeldUntilAllFingersAreForcedUp()
    {
        TouchItem item = Item("a", "canMove");
        Press(0, 0);
        TouchFrame.Instance.allTouchCanUse = false;
        Move(4, 0);
        Lift();
        // With touch off neither the move nor the release reaches the item, so it hears no up and
        // stays where it was.
        ExpectHeard("a down");
        Near(Vector3.Zero, item.pos);

        TouchFrame.Instance.ForceUpAllFinger();
        // The item has already been let go by the forced release, so this call must not report a
        // second up.
        item.LetGo();
        ExpectHeard("a up");
    }

    [Fact]
    public void ADialStopsAtItsLimitAndAHoseAtItsLength()
    {
        DragRotate dial = Start<DragRotate>(
            "a\n  +CircleCollider radius=3\n  +DragRotate canMove leftRotate=-30 rightRotate=30");
        Press(2, 0);
        Move(0, -2);
        // The finger goes a quarter turn clockwise, to -90 degrees; the dial stops at leftRotate,
        // -30, which reads as 330.
        Near(new(0, 0, 330), dial.localAngle);
        Lift();
        // The dial's circle of radius 3 would also cover the point pressed next.
        dial.Node.Destroy();

        ShuiguanM nozzle = Start<ShuiguanM>("""
            hose
              +Line
              +Rope startPoint=@. endPoint=@nozzle
              nozzle at=1,0
                +BoxCollider
                +ShuiguanM
            """);
        Press(1, 0);
        Move(9, 0);
        Near(new(3.1f, 0, 0), nozzle.pos);
        Lift();
        // On release the nozzle goes back to its place under the hose, one unit along.
        Assert.Equal(("hose/nozzle", Vector3.UnitX), (nozzle.Node.Path, nozzle.localPos));
    }

    [Fact]
    public void AUiHandlerCanPassItsClickToTheButtonBehindIt()
    {
        UIHandler handler = Start<UIHandler>("""
            ui
              +Canvas
              button
                +Image
                +Button
              sheet
                +Image
                +UIHandler isPassEventNext
            """);
        handler.onMouseClick += _ => Heard.Add("handler");
        World.Find<Button>()!.Clicked += Note("button");
        Tap(0, 0);
        ExpectHeard("handler", "button");
    }

    [Theory]
    [InlineData(1024, 768, 7.2f)]
    [InlineData(2560, 1080, 5.4f)]
    public void OnlyANarrowScreenWidensTheCamera(float width, float height, float size)
    {
        CamMatchWidth match = Cam.Add(new CamMatchWidth { isExpand = true });
        match.DoResize(new Vector2(width, height));
        // The second call must give the same size as the first, so the result may not build on
        // itself. The view has to stay 19.2 wide: at 4:3 that needs a half height of 9.6 / (4 / 3)
        // = 7.2. The wide screen would need only 4.05, so 5.4 is kept.
        match.DoResize(new Vector2(width, height));
        Assert.Equal(size, Camera.Main!.HalfHeight, 1e-4f);
    }

    private TouchItem Item(string node, string settings = "", string kind = nameof(TouchItem))
    {
        // The text in node starts with the name, which the notes repeat, and may go on with a
        // place. Looking for a TouchItem also finds a TarTouchItem, so both kinds share this
        // helper.
        TouchItem item = Start<TouchItem>($"{node}\n  +BoxCollider\n  +{kind} {settings}");
        item.MyOnTouchDown += Note($"{item.Node.Name} down");
        item.MyOnTouchUp += Note($"{item.Node.Name} up");
        item.MyOnTouchClick += Note($"{item.Node.Name} click");
        return item;
    }

    private MyCollButton Button()
    {
        MyCollButton button = Start<MyCollButton>("button\n  +MyCollButton");
        button.OnMouseClick += Note("button click");
        return button;
    }
}
