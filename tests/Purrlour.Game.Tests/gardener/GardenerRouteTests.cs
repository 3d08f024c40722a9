using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The gardener's visit played by pointer, through the whole game.</summary>
public sealed class GardenerRouteTests
{
    [Theory]
    [InlineData("gardener", 1)]
    [InlineData("gardener-skip", 2)]
    public void TheVisitCanBePlayedToItsEnd(string route, int seed) => Routes.Named(route).Run(seed);
}
