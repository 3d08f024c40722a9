/*
 * Checks the stateless helpers: node search, boxes that ignore depth, polygon measurements,
 * conversion from text and bytes, drawn surfaces as art, and the tests for UI hits and scrolling.
 * Small node trees are written as indented text, where two spaces make a child, "+" adds a
 * component and "off" starts a node inactive. The cup polygon is used because its gap separates
 * being inside from being above a surface.
 */
using SkiaSharp;

namespace Purrlour.Game.Tests;

public sealed class HelperTests : GameTest
{
    // A "U", open at the top.
    private static readonly Vector2[] Cup =
        [new(0, 0), new(6, 0), new(6, 4), new(4, 4), new(4, 2), new(2, 2), new(2, 4), new(0, 4)];

    /// <summary>
    /// All direct children are tried first, so "a" gives root/a and not the one inside k. After
    /// that each child's subtree is searched to its end, so "b" is found deep in k before the one
    /// in l. An inactive node is searched too, and the root never matches itself.
    /// </summary>
    [Theory]
    [InlineData("a", "root/a")]
    [InlineData("b", "root/k/m/b")]
    [InlineData("m/b", "root/k/m/b")]
    [InlineData("root", null)]
    public void ASearchTriesTheChildrenAndThenEachSubtreeInTurn(string name, string? found) => Assert.Equal(
        found, Instantiate("root\n  k off\n    a\n    m\n      b\n  l\n    b\n  a").FindInChild(name)?.Path);

    [Fact]
    public void AMissingComponentIsAddedOnceWithAnError()
    {
        Node root = Instantiate("root\n  hit");
        BoxCollider added = root.FindInChild<BoxCollider>("hit");
        // The node exists but lacks the component, so one is added and the error logged; the next
        // search finds that same one. If the node itself is missing, the result is null.
        ExpectLog("hit 没有 Purrlour.Engine.BoxCollider 这个组件，加了个");
        Assert.Same(added, root.FindInChild<BoxCollider>("hit"));
        Assert.Null(root.FindInChild<BoxCollider>("miss"));
    }

    [Fact]
    public void BoxesIncludeTheirBordersAndIgnoreDepth()
    {
        var box = Bounds.Spanning(Vector2.Zero, Vector2.One, z: 5);
        Assert.True(box.Contains_IgnoreZ(new Vector3(1, 0.5f, -9)));
        Assert.False(box.Contains_IgnoreZ(new Vector3(0.5f, 1.01f, 5)));
        // The boxes share only the edge at x 1, which counts as touching. The pair below is 0.1
        // apart in y.
        Assert.True(box.Intersects_IgnoreZ(Bounds.Spanning(new(1, 0), new(2, 1))));
        Assert.False(box.Intersects_IgnoreZ(Bounds.Spanning(new(0, -2), new(1, -0.1f))));
    }

    [Fact]
    public void SettingAWorldPositionKeepsTheLocalOneAsTheEnd()
    {
        var entity = Instantiate("root at=1,0 scale=2\n  child\n    +BasicEntity").FindInChild<BasicEntity>("child");
        entity.SetPosX(5);
        // The parent stands at 1 with scale 2, so world x 5 is local (5 - 1) / 2 = 2. The end
        // position must follow, or it would still name the old place.
        Assert.Equal(new Vector3(2, 0, 0), entity.endlocalPos);
    }

    [Fact]
    public void PolygonsAreMeasuredAlongBothAxes()
    {
        Vector3[] cup = [.. Cup.Select(point => point.WithZ(0))];
        // At height 3 the cup has only its arms, from 0 to 2 and from 4 to 6, so x 1 and 5 are
        // inside while 3 lies in the gap.
        Assert.Equal([1, 5], ((int[])[-1, 1, 3, 5, 7]).Where(x => MyHelper.IsInPolygon(new(x, 3, 0), Cup)));
        // The nearest edge is the inner wall at x 2, half a unit to the left.
        Assert.Equal(new Vector2(2, 3), MyHelper.pintoToPolygonMinDist(new(2.5f, 3), Cup));

        // This overload looks along the vertical instead. The point is above the cup's inner floor
        // at height 2, so it lands at (3, 2) and keeps its own z of 1. A point inside the body, as
        // at height 1 below, has no landing.
        Assert.True(MyHelper.IsInPolygon(new(3, 9, 1), cup, out bool isUp, out Vector3 landing));
        Assert.Equal((true, new Vector3(3, 2, 1)), (isUp, landing));
        Assert.False(MyHelper.IsInPolygon(new(3, 1, 0), cup, out _, out _));

        MyHelper.FindGroundX(new(0, 99, 0), cup, out float min, out float max);
        // The right end of the ground comes back 0.01 short of the edge at 6, while FindMinMaxX
        // gives the full width.
        Assert.Equal((0, 5.99f), (min, max));
        MyHelper.FindMinMaxX(new(3, 0), [.. Cup], out min, out max);
        Assert.Equal((0, 6), (min, max));
        // The first argument is the centre and also supplies the z. The second lies one unit to
        // its right, and a positive angle turns it clockwise to one unit below, at (1, 0).
        Near(new Vector3(1, 0, 2), MyHelper.PointRotate(new(1, 1, 2), new(2, 1, 0), 90));
    }

    [Fact]
    public void ValuesAreConvertedFromTextAndBytes()
    {
        Assert.Equal([1.5f, 2], (float[])"1.5;2".Format(typeof(float[]))!);
        var failure = Assert.Throws<InvalidOperationException>(() => "x".Format(typeof(int)));
        Assert.StartsWith("类型转换出错：x==>", failure.Message);
        byte[] bytes = ByteConvertHelper.Object2Bytes(Vector3.UnitY);
        Assert.Equal(Vector3.UnitY, ByteConvertHelper.Bytes2Object<Vector3>(bytes));
    }

    [Fact]
    public void ADrawnSurfaceBecomesArtOfItsOwn()
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 2));
        surface.Canvas.Clear(SKColors.Red);
        using SKImage copy = DontDestory.RenderTexture2Texture2D(surface);
        // Painting the surface again after the copy shows that the two share no pixels.
        surface.Canvas.Clear(SKColors.Blue);

        using var pixels = SKBitmap.FromImage(copy);
        Assert.Equal(SKColors.Red, pixels.GetPixel(3, 1));
        // With a pivot of zero the art spreads right and up from its origin. Up is negative in
        // these bounds, hence a top of -2 for an image 2 high.
        Assert.Equal(new SKRect(0, -2, 4, 0), DontDestory.Texture2D2Sprite(copy, Vector2.Zero).Bounds);
    }

    [Fact]
    public void TheUiBlocksAPointUnlessItsOwnNameSaysOtherwise()
    {
        Instantiate("ui\n  +Canvas\n  veilIgnoreUI\n    +Image\n    button\n      +Box size=100,100\n      +Image");
        Node veil = World.Find<Image>()!.Node;
        (Vector2 onButton, Vector2 onVeil) = (Screen.Size / 2, new Vector2(10, 10));
        Assert.True(DontDestory.IsPointerHitUI(onButton));
        // The veil's own name holds "IgnoreUI", so it lets the point through. The exemption does
        // not pass to its children: the button inside it still blocks.
        Assert.False(DontDestory.IsPointerHitUI(onVeil));

        // ignoreTarget leaves out just the listed node, ignoreParUI a node with everything under
        // it, and hitParUI counts only hits within the given node.
        Assert.True(DontDestory.IsPointerHitUI(onButton, ignoreTarget: [veil]));
        Assert.False(DontDestory.IsPointerHitUI(onButton, ignoreParUI: veil));
        Assert.False(DontDestory.IsPointerHitUI(onVeil, hitParUI: veil.Children[0]));
    }

    [Fact]
    public void AScrollViewIsToldHowToCentreAnItem()
    {
        Node view = Instantiate("""
            view
              +ScrollView
              Viewport
                +Box size=1000,500
                +Viewport
                Content
                  +Box anchor=left pivot=0,.5 size=3000,500
                  item
                    +Box anchor=left pivot=0,0 position=900,0 size=200,100
            """);
        Vector2 progress = DontDestory.ScrollRectNevigate(view.Get<ScrollView>()!, view.FindInChild<Box>("item"));
        // The content is 3000 wide in a view of 1000, so it can travel 2000. The item's centre is
        // at 900 + 100 = 1000, which is centred after 500 of travel, and 500 / 2000 = 0.25.
        Near(new Vector3(0.25f, 0, 0), progress.WithZ(0));
    }
}
