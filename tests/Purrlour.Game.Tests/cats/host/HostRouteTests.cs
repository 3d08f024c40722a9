using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The host's visit played by pointer, from the hall to its gallery scene, with every step or each skip.</summary>
public sealed class HostRouteTests
{
    [Theory]
    [InlineData("host", 1)]
    [InlineData("host-skip", 2)]
    public void TheVisitCanBePlayedToItsEnd(string route, int seed) => Routes.Named(route).Run(seed);
}
