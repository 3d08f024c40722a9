using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The fisher's whole visit: the beach, then the face-care spa. It sends no events of its own.</summary>
public sealed class FisherRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.FisherCat;

    public override string Name => "fisher";

    public override IReadOnlyList<Step> Steps { get; } = [.. FisherBeach.Steps, .. FisherSpa.Steps];

    public override IReadOnlyList<string> Events { get; } = [];
}
