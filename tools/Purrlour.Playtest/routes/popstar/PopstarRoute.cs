using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The popstar's whole visit: her dressing room, then the dentist's. She sends no events of her own.</summary>
public sealed class PopstarRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.StarCat;

    public override string Name => "popstar";

    public override IReadOnlyList<Step> Steps { get; } = [.. PopstarMakeup.Steps, .. PopstarDental.Steps];

    public override IReadOnlyList<string> Events { get; } = [];
}
