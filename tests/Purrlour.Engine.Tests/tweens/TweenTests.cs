/*
 * Runs tweens at sixty ticks to the second and checks the node's position, the world's tween count
 * or the callbacks at chosen moments. Where a position is read midway the tween is linear, so the
 * expected value is a plain fraction of the way. From, Complete and Restart take effect at once,
 * while other progress waits for Tick.
 */
namespace Purrlour.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly Node node;

    public TweenTests() => node = new Node("node");

    private float X => node.LocalPosition.X;

    [Theory]
    [InlineData(Ease.InQuad, 5, 0.25f)]
    [InlineData(Ease.OutQuart, 12, 0.9375f)]
    [InlineData(Ease.InOutSine, 4, 0.5f)]
    [InlineData(Ease.OutElastic, 24, 1.0156f)]
    [InlineData(Ease.InBack, 26, -0.0877f)]
    [InlineData(Ease.OutBounce, 30, 0.7656f)]
    public void EasesHaveTheirNumbersAndCurves(Ease ease, int number, float halfway)
    {
        // Pins the enum's numeric values, so that moving a member fails here.
        Assert.Equal(number, (int)ease);
        Assert.Equal(halfway, ease.Apply(0.5f), 1e-3f);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheNodeThenIsButAFromTweenSnapsAtOnce()
    {
        node.TweenLocalX(10, 1, Ease.Linear).Delay(1);
        node.TweenLocalY(-8, 1, Ease.Linear).From().Delay(1);
        Near(new Vector3(0, -8, 0), node.LocalPosition);

        node.LocalPosition += new Vector3(4, 0, 0);
        Tick(90);
        // After 1.5 s both are half done. X set out at 1 s from 4, not from the 0 where it was
        // made, so it is at 7; Y was put at -8 and is halfway back to 0.
        Near(new Vector3(7, -4, 0), node.LocalPosition);
        Tick(30);
        Assert.Equal(new Vector3(10, 0, 0), node.LocalPosition);
        Assert.Equal(0, World.TweenCount);
    }

    [Fact]
    public void TheLaterOfTwoWritesLast()
    {
        node.TweenLocalX(10, 1, Ease.Linear);
        node.TweenValue(0, -10, 0.5f, x => node.LocalPosition = new Vector3(x, 0, 0));
        Tick(30);
        // Both tweens write X in this tick, and the one made later wins. Once it has ended, the
        // writes of the first stand again and reach 10.
        Assert.Equal(-10, X);
        Tick(30);
        Assert.Equal(10, X);
    }

    [Theory]
    [InlineData(RepeatMode.Restart, 1, 4)]
    [InlineData(RepeatMode.Yoyo, 3, 0)]
    [InlineData(RepeatMode.Accumulate, 5, 8)]
    public void Repeats(RepeatMode mode, float during, float after)
    {
        // Repeat(2) plays two passes in all. At 75 ticks the second is a quarter through: 1 from
        // the start again, 4 - 1 = 3 on the way back, or 4 + 1 = 5 going on. At 135 ticks both
        // passes are over.
        node.TweenLocalX(4, 1, Ease.Linear).Repeat(2, mode);
        Tick(75);
        Assert.Equal(during, X, 1e-3f);
        Tick(60);
        Assert.Equal(after, X);
    }

    [Fact]
    public void TurnsGoTheShortWay()
    {
        node.LocalAngles = new Vector3(0, 0, -4);
        node.TweenTurn(8, 1, Ease.Linear);
        Tick(30);
        // Halfway from -4 to 8 is 2. Taken as 356, the start would lead the long way round, by way
        // of 182.
        Assert.Equal(2, node.LocalAngles.Z, 1e-2f);
    }

    [Fact]
    public void OnlyATweenThatReachesItsEndCallsBack()
    {
        var done = new List<string>();
        var doomed = new Node("doomed");
        doomed.TweenX(1, 0.1f).OnComplete(() => done.Add("orphan"));
        node.TweenX(1, 0.1f).OnComplete(() => done.Add("killed"));
        // Ends only what the node has so far; the tweens added below live on.
        node.KillTweens();
        node.TweenX(5, 9).OnComplete(() => done.Add("hurried")).Complete();
        node.TweenY(1, 0).OnComplete(() => done.Add("instant"));
        doomed.Destroy();
        // Complete calls back at once, but a tween of no length still waits for a tick.
        Assert.Equal(["hurried"], done);
        Tick(20);
        Assert.Equal(["hurried", "instant"], done);
        Assert.Equal(5, X);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTurnAndCanStartOver()
    {
        int calls = 0;
        Tween sequence = new Sequence(node)
            .Then(node.TweenLocalX(2, 1, Ease.Linear))
            .With(node.TweenLocalY(4, 0.5f))
            .Then(() => calls++)
            .Rest(1)
            .Then(node.TweenLocalX(6, 1, Ease.Linear))
            .Keep();
        Tick(150);
        // At 2.5 s the last step is half done. It starts from the 2 that the first step reached,
        // giving 4; a start taken when it was made, at 0, would give 3.
        Near(new Vector3(4, 4, 0), node.LocalPosition);
        Tick(60);
        Assert.Equal((true, 6, 1), (sequence.IsDone, X, calls));

        // The sequence is already done here, and the node must be back at its start without a
        // tick. The 90 ticks that follow pass the call at 1 s again, so calls reaches 2.
        sequence.Restart();
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Tick(30);
        Near(new Vector3(1, 4, 0), node.LocalPosition);
        Tick(60);
        Assert.Equal(2, calls);
    }
}
