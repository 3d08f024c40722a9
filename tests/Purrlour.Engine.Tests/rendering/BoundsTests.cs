/*
 * Checks the world-space box that a sprite reports for its art, and the union of two such boxes.
 * The art is 800 by 400 pixels around its origin, which is 8 by 4 units.
 */
namespace Purrlour.Engine.Tests;

public sealed class BoundsTests : WorldTest
{
    public BoundsTests() => Files["a.svg"] = "<svg><path d='M-400-200h800v400h-800z' fill='#FFF'/></svg>";

    [Fact]
    public void ASpritesBoundsAreInTheWorldUnderTurnAndScaleAndTwoMakeOneBoxRoundBoth()
    {
        Node scene = Instantiate("""
            scene at=0,0,3
              turned at=1,2 scale=.5 turn=90
                +Sprite art=a.svg
              wide at=10,0
                +Sprite art=a.svg pivot=-400,0
              bare at=-1,-1
                +Sprite
            """);
        // Halved and turned by 90 degrees, 8 by 4 becomes 2 by 4, so the extents are 1 and 2. The
        // pivot at the art's left edge puts 'wide' from x 10 to 18. Without art the bounds still
        // lie at the node.
        Bounds turned = scene.Children[0].Get<Sprite>()!.Bounds, wide = scene.Children[1].Get<Sprite>()!.Bounds;
        Near(new Vector3(1, 2, 3), turned.Center);
        Near(new Vector3(1, 2, 0), turned.Extents);
        Near(new Vector3(14, 0, 3), wide.Center);
        Near(new Vector3(18, 2, 3), wide.Max);

        Bounds both = turned.Union(wide);
        Near(new Vector3(0, -2, 3), both.Min);
        Near(new Vector3(18, 4, 3), both.Max);
        Near(new Vector3(-1, -1, 3), scene.Children[2].Get<Sprite>()!.Bounds.Center);
    }
}
