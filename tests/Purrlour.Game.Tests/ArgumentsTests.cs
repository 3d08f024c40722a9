using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The playtest tool's command line, whose seeds must replay the very run that was reported.</summary>
public sealed class ArgumentsTests
{
    private const string Usage = "[--seed N] [--runs K]";

    [Theory]
    [InlineData("53540074", 53540074)] // rounded to 53540072 when read as a float
    [InlineData("16777217", 16777217)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-3", -3)]
    public void AWholeNumberIsReadExactly(string given, int expected) =>
        Assert.Equal(expected, new Arguments(["--seed", given], Usage).Whole("seed"));

    [Theory]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("seven")]
    [InlineData("2147483648")]
    public void WhatIsNoWholeNumberIsRefused(string given) =>
        Assert.Throws<UsageException>(() => new Arguments(["--seed", given], Usage).Whole("seed"));

    [Fact]
    public void AMissingOptionHasNoNumber() => Assert.Null(new Arguments(["--runs", "3"], Usage).Whole("seed"));
}
