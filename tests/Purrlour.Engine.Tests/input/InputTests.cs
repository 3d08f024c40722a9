/*
 * Checks how pointer events given between ticks turn into the touches of each tick. Next runs one
 * tick and writes its touches as finger, phase and whole x, so a sequence of ticks can be compared
 * as text.
 */
namespace Purrlour.Engine.Tests;

public sealed class InputTests : WorldTest
{
    private Input Input => World.Input;

    [Fact]
    public void TapsFasterThanTicksArriveOneReportATickAndEndWhereTheyBegan()
    {
        // Six events come before the first tick. They must spread over four ticks, and the 5
        // pixels of movement within a tap are dropped.
        foreach (int x in (int[])[100, 300])
        {
            Input.Press(Input.Mouse, new Vector2(x, 50));
            Input.Move(Input.Mouse, new Vector2(x + 5, 55));
            Input.Release(Input.Mouse);
        }

        Assert.Equal(
            ["0 Began 100", "0 Ended 100", "0 Began 300", "0 Ended 300", ""],
            Enumerable.Range(0, 5).Select(_ => Next()));
    }

    [Fact]
    public void HeldPointersReportEveryTickStayInThePictureAndLiftWithTheFocus()
    {
        // Finger 3 goes down outside the picture and is never reported, while finger 2, once down,
        // is held at the edge, 1920.
        Input.Press(1, new Vector2(100, 50));
        Input.Press(2, new Vector2(200, 50));
        Input.Press(3, new Vector2(-20, 50));
        Assert.Equal("1 Began 100, 2 Began 200", Next());
        Input.Move(2, new Vector2(5000, 50));
        Assert.Equal("1 Stationary 100, 2 Moved 1920", Next());
        Input.ReleaseAll();
        Assert.Equal("1 Ended 100, 2 Ended 1920", Next());
    }

    private string Next()
    {
        Tick();
        return string.Join(
            ", ", Input.Touches.ToArray().Select(touch => $"{touch.Finger} {touch.Phase} {touch.Position.X:0}"));
    }
}
