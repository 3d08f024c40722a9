using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The coder's whole visit: the office's four games, then the hair-care spa. It sends no analytics of its own.</summary>
public sealed class CoderRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.CoderCat;

    public override string Name => "coder";

    public override IReadOnlyList<Step> Steps { get; } = [.. CoderOffice.Steps, .. CoderSpa.Steps];

    public override IReadOnlyList<string> Events { get; } = [];
}
