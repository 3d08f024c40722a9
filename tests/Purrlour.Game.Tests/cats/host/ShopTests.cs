/*
 * Plays the whole shop from its first tick to onFin using only the scripted pointer steps, then
 * checks the order of its events and games.
 */
using Purrlour.Game.Host;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly StageRun<HostCat_Pre> run = new("host/shop/shop.prefab");

    private HostCat_Pre Shop => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheShopPlaysThroughByThePointerAlone()
    {
        var raised = new List<string>();
        Shop.toLoadNextOne += () => raised.Add("toLoadNextOne");
        Shop.onFin += () => raised.Add("onFin");
        Player.PlayUntil("the shop's end", () => raised.Contains("onFin"), HostShop.Steps);

        Assert.Equal(["toLoadNextOne", "onFin"], raised);
        Assert.False(run.IsASoundLooping);
        Assert.True(Player.World.Clock.Time > 60, $"the shop ended after {Player.World.Clock.Time} s");
        // Chapter names are cut to their first word, and Distinct keeps the first of each in
        // order, so a game taken up in several chapters counts once.
        Assert.Equal(["earrings", "diamonds", "necklace"], Player.Chapters.ConvertAll(chapter => chapter.Name.Split(' ')[0]).Distinct());
    }
}
