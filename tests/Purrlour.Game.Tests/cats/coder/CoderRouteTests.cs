using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The coder's visit played by pointer, from the hall to its gallery scene.</summary>
public sealed class CoderRouteTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheVisitCanBePlayedToItsEnd(int seed) => Routes.Named("coder").Run(seed);
}
