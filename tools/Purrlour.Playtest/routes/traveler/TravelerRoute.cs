using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// The traveler's whole visit: the camping morning's games, then the foot spa, with every step or with each left foot
/// skipped. It sends no analytics of its own.
/// </summary>
public sealed class TravelerRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.TravelerCat;

    public override string Name => "traveler";

    public override IReadOnlyList<Step> Steps { get; } = [.. TravelerCamp.Steps, .. TravelerSpa.Steps, .. TravelerClaws.Steps, .. TravelerPolishAndOil.Steps];

    public override Step? Skip => TravelerSpa.Skip;

    public override IReadOnlyList<string> Events { get; } = [];
}
