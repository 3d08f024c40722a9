/*
 * Rubs a towel over a picture of two separate smears and checks the painted share and the
 * finishing callback. The constructor runs before each test and leaves a finger holding the towel,
 * so Move and Wipe carry it about. Progress is counted with a delay, which is why Wipe lets a
 * second pass.
 */
namespace Purrlour.Game.Tests;

public sealed class PaintMaskTests : TouchTest
{
    private readonly QXCustomSpriteRender mask;

    public PaintMaskTests()
    {
        // Two see-through smears with nothing between them, under a turned and scaled parent.
        Files["dirt.svg"] = "<svg><path d='M-200-50h60v100h-60zM140-50h60v100h-60z' opacity='.3'/></svg>";
        mask = Start<QXCustomSpriteRender>("""
            scene
              towel at=8,0
                +BoxCollider
                +DragHand
              paw at=1,0 turn=90 scale=2
                dirt
                  +Sprite art=dirt.svg
                  +QXCustomSpriteRender dragtumo=@towel BRUSH_SCALE=.17
            """);
        mask.onPaintFin += Note("finished");
        Press(8, 0);
    }

    [Fact]
    public void OnlyThePictureItselfCounts()
    {
        // Turned, doubled and shifted, the smears cover x 0 to 2 at y 2.8 to 4 and at y -4 to
        // -2.8. These four points are the gap, two spots well outside and one just off an edge.
        Wipe(1, 0);
        Wipe(-2, 0);
        Wipe(-2, 3.4f);
        Wipe(-0.05f, 3.4f);
        Assert.Equal(0, mask.progress);

        Wipe(1, 3.4f);
        Assert.Equal(0.5f, mask.tianchong, 0.02f);
        Assert.All(mask.Unpainted(), point => Assert.InRange(point.Y, -4, -2.7f));
        ExpectHeard();
    }

    [Fact]
    public void AQuickStrokeFinishesItOnceEvenIfThePaintingStopsAtOnce()
    {
        var sparkles = new List<Vector3>();
        mask.OnUpdateAt += sparkles.Add;
        Wipe(1, 5);
        Move(1, 3.4f);
        Move(1, -5);
        mask.canuse = false;
        Pass(1);
        ExpectHeard("finished");
        ExpectLog(QXCustomSpriteRender.FinishedMessage);
        Assert.NotEmpty(sparkles);
        Assert.InRange(mask.progress, 1, 1.03f);

        // One smear counts for half, which exceeds 0.4, so a mask that could finish again would do
        // so here.
        mask.finishProgress = 0.4f;
        (mask.Enabled, mask.Enabled, mask.canuse) = (false, true, true);
        Wipe(1, 3.4f);
        ExpectHeard();
    }

    [Fact]
    public void AResetForgetsTheCountThatWasUnderWay()
    {
        Wipe(1, 3.4f);
        Tick(5);
        mask.canuse = false;
        // A count begun before this call must not deliver its half afterwards.
        mask.ChoseSp();
        Pass(1);
        Assert.Equal(0, mask.progress);
    }

    private void Wipe(float x, float y)
    {
        Move(x, y);
        Pass(1);
    }
}
