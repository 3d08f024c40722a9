/*
 * Plays fingers and a mouse over a small interface and checks what is hit, clicked, scrolled,
 * hovered or picked. The constructor builds the scene afresh for each test and counts the clicks
 * of the list's button. Tests hand events to World.Input and then tick, so that the router and the
 * components act on them before anything is asserted. Screen points have y upwards.
 */
namespace Purrlour.Engine.Tests;

public sealed class PointerTests : WorldTest
{
    /// <summary>
    /// The window shows x from 660 to 1260. The content starts at its left edge and is 1600 wide,
    /// so its middle lies at 1460: that puts first on the middle of the screen, at 960, and clipped
    /// out of sight. The list can travel 1600 - 600 = 1000. The veil's colour is fully transparent,
    /// yet it must catch pointers.
    /// </summary>
    private const string Scene = """
        scene
          +PointerRouter
          veil off
            +Canvas order=1
            +Image color=#0000
          canvas
            +Canvas
            list
              +ScrollView
              window
                +Box size=600,200
                +Viewport
                content
                  +Box anchor=left pivot=0,.5 size=1600,200
                  first
                    +Box x=-500 size=200,200
                    +Button
                    face
                      +Box anchor=fill
                      +Image
                  clipped
                    +Box size=200,200
                    +Image
            sizes
              +Box y=400 size=300,80
              +Image
              +Label
              +Dropdown options=[small large] caption=@. list=@rows row=@row
              rows off
                +Box y=-40 pivot=.5,1
                +Column
                row off
                  +Box size=300,80
                  +Image
                  +Label
                  +Button
        """;

    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Node scene;
    private readonly ScrollView list;
    private int clicks;

    public PointerTests()
    {
        scene = Instantiate(Scene);
        list = scene.GetBelow<ScrollView>()!;
        list.Node.GetBelow<Button>()!.Clicked += () => clicks++;
        Tick();
    }

    [Fact]
    public void ARaycastListsWhatShowsFrontFirst()
    {
        scene.Child("veil")!.Show();
        // The node first has a button but no image and is not listed, while its face is. The veil
        // leads by its canvas's order, although it stands earlier in the scene.
        Assert.Equal(["veil", "face", "window"], Canvas.Raycast(Middle, []).Select(node => node.Name));

        // The first canvas below the scene is the veil's. With it off, nothing is left at the
        // point tested, since the window cuts clipped away.
        scene.GetBelow<Canvas>()!.Enabled = false;
        Assert.Empty(Canvas.Raycast(scene.Child("canvas/list/window/content/clipped")!.Get<Box>()!.ScreenCenter, []));
    }

    /// <summary>A world's colliders lie behind the whole picture, so a panel over it must catch a pointer anywhere.</summary>
    [Theory]
    [InlineData(1920, 540, 1920, 540)]
    [InlineData(960, 1080, 960, 1080)]
    [InlineData(0, 0, 1920, 1080)]
    [InlineData(960, 540, 5000, 5000)]
    [InlineData(960, 540, -50, 2000)]
    public void APointerOnThePictureFallsOnAVeilOverAllOfIt(float x, float y, float toX, float toY)
    {
        scene.Child("veil")!.Show();
        World.Input.Press(1, new Vector2(x, y));
        Tick();
        Assert.Contains("veil", NamesUnder(Assert.Single(World.Input.Touches.ToArray())));
        // The target is on an edge of the picture or beyond it; the touch must live on and still
        // fall on the veil.
        World.Input.Move(1, new Vector2(toX, toY));
        Tick();
        Assert.Contains("veil", NamesUnder(Assert.Single(World.Input.Touches.ToArray())));

        static IEnumerable<string> NamesUnder(Touch touch) => Canvas.Raycast(touch.Position, []).Select(node => node.Name);
    }

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("wobble", 1)]
    [InlineData("drag", 0)]
    [InlineData("veiled", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("router off and on", 0)]
    public void AButtonIsClickedOnlyByAnUndisturbedTap(string story, int expected)
    {
        scene.Child("veil")!.Active = story == "veiled";
        list.Node.GetBelow<Button>()!.Interactable = story != "not interactable";
        World.Input.Press(1, Middle);
        Tick();
        // This comes between press and release, so the router must forget the press when it is
        // switched off. In the other stories this line and the next leave it as it was.
        scene.Get<PointerRouter>()!.Enabled = story != "router off and on";
        scene.Get<PointerRouter>()!.Enabled = true;
        // Fifteen units must still pass for a tap and sixty must not; in the other stories the
        // finger stays where it is.
        World.Input.Move(1, Middle - new Vector2(story switch { "wobble" => 15, "drag" => 60, _ => 0 }, 0));
        Tick();
        World.Input.Release(1);
        Tick();
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AListFollowsTheFingerGlidesOnAndSettlesInsideItsEnds()
    {
        World.Input.Press(1, Middle);
        for (int step = 0; step <= 4; step++)
        {
            World.Input.Move(1, Middle - new Vector2(100, 10) * step);
            Tick();
        }

        // Four steps of 100 make 400 of the 1000 the list can travel. The drift of 10 a step must
        // not move it up or down, as Content.Y shows below.
        Assert.Equal(0.4f, list.Progress.X, 0.001f);
        World.Input.Release(1);
        Tick(200);
        // Only 0.4 was dragged, so the rest comes from the glide, which must settle at the end and
        // not beyond it.
        Assert.Equal(1, list.Progress.X, 0.001f);
        Assert.Equal(0, list.Content.Y);

        World.Input.Move(Input.Mouse, Middle);
        World.Input.Scroll(new Vector2(0, 2));
        Tick(200);
        // Two notches of an upright wheel take this sideways list back by 280 of its 1000.
        Assert.Equal(0.72f, list.Progress.X, 0.002f);
    }

    [Fact]
    public void HoverReachesTheNodesAboveTheHitAndEndsWithTheRouter()
    {
        List<string> heard = list.Node.Add<HoverLog>().Heard;
        // The second point is past the button but still inside the window, so it brings neither a
        // leave nor an enter. The corner brings the leave and the way back the second enter; the
        // last leave must come from switching off the router.
        foreach (Vector2 point in (Vector2[])[Middle, Middle + new Vector2(200, 0), Vector2.One, Middle])
        {
            World.Input.Move(Input.Mouse, point);
            Tick();
        }

        scene.Get<PointerRouter>()!.Enabled = false;
        Assert.Equal(["enter", "leave", "enter", "leave"], heard);
    }

    [Fact]
    public void ADropdownOpensAndReportsTheRowPicked()
    {
        Dropdown dropdown = scene.GetBelow<Dropdown>()!;
        var picked = new List<int>();
        dropdown.Picked += picked.Add;
        // The dropdown spans 360 to 440 above the middle, and its rows hang down from 360, each 80
        // high. So 400 opens the list and 240 is the centre of the second row, index 1.
        foreach (int y in (int[])[400, 240])
        {
            World.Input.Press(1, Middle + new Vector2(0, y));
            World.Input.Release(1);
            Tick(2);
        }

        Assert.Equal([1], picked);
        Assert.Equal(("large", false), (dropdown.Caption.Text, dropdown.List.Active));
    }

    private sealed class HoverLog : Component, IHoverable
    {
        public List<string> Heard { get; } = [];

        public void OnHoverEnter() => Heard.Add("enter");

        public void OnHoverLeave() => Heard.Add("leave");
    }
}
