using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The traveler's visit played by pointer, from the hall to its gallery scene, with every step or each skip.</summary>
public sealed class TravelerRouteTests
{
    [Theory]
    [InlineData("traveler", 1)]
    [InlineData("traveler-skip", 2)]
    public void TheVisitCanBePlayedToItsEnd(string route, int seed) => Routes.Named(route).Run(seed);
}
