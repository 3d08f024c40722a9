/*
 * Follows jumps and shakes tick by tick, on a node that rests at (1, 2, 0) or on one made in the
 * test, and compares the sampled path with the shape asked for. Sixty ticks make a second, so
 * durations turn into sample indices: where a sample is taken at each tick, tick n stands at index
 * n - 1.
 */
namespace Purrlour.Engine.Tests;

public sealed class ShakeAndJumpTests : WorldTest
{
    private readonly Node node;

    public ShakeAndJumpTests() => node = new Node("node") { LocalPosition = new Vector3(1, 2, 0) };

    [Fact]
    public void AJumpHopsInEvenArcsAlongTheWayAndLandsOnItsTarget()
    {
        node.TweenLocalJump(new Vector3(5, 2, 1), height: 0.4f, jumps: 2, seconds: 1, Ease.Linear);
        var seen = new List<Vector3>();
        for (int quarter = 0; quarter < 4; quarter++)
        {
            Tick(15);
            seen.Add(node.LocalPosition);
        }

        // A quarter of the time is the top of the first of two hops: x is 1 + 4/4 = 2 and y is 2 +
        // 0.4. At half time the node touches down at y = 2 before it hops again.
        Near(new Vector3(2, 2.4f, 0.25f), seen[0]);
        Near(new Vector3(3, 2, 0.5f), seen[1]);
        Near(new Vector3(4, 2.4f, 0.75f), seen[2]);
        Assert.Equal(new Vector3(5, 2, 1), seen[3]);
    }

    [Fact]
    public void ATurnShakeWagsToAndFroAsStronglyAsAskedAndComesBackToRest()
    {
        node.LocalAngles = new Vector3(0, 0, 30);
        node.ShakeRotation(1, new Vector3(0, 0, 20), vibrato: 15, randomness: 25, fadeOut: false);
        var wags = new List<float>();
        for (int tick = 0; tick < 60; tick++)
        {
            Tick();
            wags.Add(Angles.Shortest(node.LocalAngles.Z - 30));
        }

        // Sixteen legs of 3.75 ticks: the jolts show at the ticks nearest their moments, each the other way from the last.
        float[] jolts = [.. Enumerable.Range(1, 15).Select(i => wags[(int)MathF.Round(i * 3.75f) - 1])];
        // Without a fade the last jolts must be as strong as the first. A tick can miss a jolt's
        // moment by up to half a tick, so readings may fall short of 20.
        Assert.All(jolts, jolt => Assert.InRange(MathF.Abs(jolt), 14, 20));
        Assert.All(jolts.Zip(jolts.Skip(1)), pair => Assert.True(pair.First * pair.Second < 0, $"{pair.First} then {pair.Second}"));
        Assert.Equal(new Vector3(0, 0, 30), node.LocalAngles);
        // If the world's generator starts from seed 0, the two differ only once the shake has
        // drawn from it.
        Assert.NotEqual(new Random(0).NextSingle(), World.Random.NextSingle());
    }

    [Fact]
    public void AShakeOfPositionFadesOutAndOneOfScaleLoopsEvenlyOnEveryAxis()
    {
        node.ShakePosition(1.6f, new Vector3(0.1f, 0.1f, 0), vibrato: 5, randomness: 90);
        Node pulse = new("pulse");
        pulse.ShakeScale(0.8f, 0.2f, vibrato: 5, randomness: 90).Repeat(Tween.Forever, RepeatMode.Yoyo);
        var reach = new List<float>();
        var scales = new List<Vector3>();
        for (int tick = 0; tick < 96; tick++)
        {
            Tick();
            reach.Add(Vector2.Distance(node.LocalPosition.XY(), new Vector2(1, 2)));
            scales.Add(pulse.LocalScale);
        }

        // The shake lasts 96 ticks, so this sets its first quarter against its last.
        Assert.True(reach.Take(24).Max() > 2 * reach.Skip(72).Max(), "the shake fades out");
        // Both axes at their limit of 0.1 make a diagonal of 0.1 * √2, the farthest the node may
        // go.
        Assert.InRange(reach.Max(), 0.05f, 0.1f * MathF.Sqrt(2));
        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
        Assert.All(scales, scale => Assert.True(scale.X == scale.Y && scale.Y == scale.Z));
        Assert.InRange(scales.Max(scale => MathF.Abs(scale.X - 1)), 0.1f, 0.2f);
        // Index 47 is tick 48, where the first pass of 0.8 s ends and the yoyo turns.
        Assert.Equal(1, scales[47].X, 1e-4f);
        Tick(200);
        // The position shake is over by now, so the one tween left is the endless pulse.
        Assert.True(World.TweenCount == 1 && pulse.IsTweening());
    }
}
