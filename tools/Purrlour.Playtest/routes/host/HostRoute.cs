using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// The host's whole visit: the shop's three games, then the spa for both ears, with every step or with each left ear
/// skipped. It sends no analytics of its own.
/// </summary>
public sealed class HostRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.HostCat;

    public override string Name => "host";

    public override IReadOnlyList<Step> Steps { get; } = [.. HostShop.Steps, .. HostSpa.Steps];

    public override Step? Skip => HostSpa.Skip;

    public override IReadOnlyList<string> Events { get; } = [];
}
