using Purrlour.Game.Astronomer;

namespace Purrlour.Game.Tests;

/// <summary>What the spa's gauze and masks must hold to, or a hand would be seen on its trip.</summary>
public sealed class GauzeAndMaskContentTests : TouchTest
{
    private readonly Node spa;

    public GauzeAndMaskContentTests() => spa = Instantiate("spa use=/astronomer/spa/spa.prefab");

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    // Each hand waits at a fixed local height on the screen and fetches its next piece from another one out of sight.
    [Theory]
    [InlineData("AddMaBuPar/AddMaBuHand", 10.75f, 23f)]
    [InlineData("NaMaBuPar/NaMaBuHand", 10.75f, 23f)]
    [InlineData("NaYanMoPar/NaYanMoHand", 10.75f, 30f)]
    [InlineData("YanMoPar/YanMoHand", -13f, -25f)]
    public void EachHandWaitsInSightAndTripsOutOfIt(string path, float waits, float trips)
    {
        Node hand = spa.FindInChild(path);
        Bounds At(float y)
        {
            hand.LocalPosition = hand.LocalPosition with { Y = y };
            return hand.Get<Collider>()!.Bounds;
        }

        Bounds waiting = At(waits);
        Assert.True(waiting.Min.Y < H && waiting.Max.Y > -H, $"{path} waits out of sight, {waiting}");
        Bounds away = At(trips);
        Assert.True(trips > 0 ? away.Min.Y > H : away.Max.Y < -H, $"{path} is seen on its trip, {away}");
    }

    [Fact]
    public void ThePadsLookDryUntilTheSteamerWetsThem()
    {
        var steamer = spa.FindInChild<DaShiHuHand>("DaShiHuHand");
        Assert.All(new[] { "shimao", "twm_13" }, slot => Assert.Equal(0, steamer.maoSpine.FindSlot(slot)!.Color.A));
    }
}
