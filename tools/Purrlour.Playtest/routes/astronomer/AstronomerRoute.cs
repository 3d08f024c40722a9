using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// The astronomer's whole visit: the night's three games, then the eye spa. It is the last cat, so closing its first
/// scene plays the end of the game; a second visit, which the route plays too, opens the scene and no more. It sends no
/// analytics of its own.
/// </summary>
public sealed class AstronomerRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.AstronomyCat;

    public override string Name => "astronomer";

    public override IReadOnlyList<Step> Steps { get; } = [.. AstronomerNight.Steps, .. AstronomerSpa.Steps];

    public override IReadOnlyList<string> Events { get; } = [];

    protected override void AfterVisit(Player player, IReadOnlyList<Step> steps)
    {
        CatCareBase visit = player.Visit(Cat);
        player.PlayUntil("the lofi scene again", () => Lobby.Gallery.Node.Active, steps);
        player.WaitUntil("the visit to end", () => !visit.IsAlive());
        player.CloseLofiScene();
        player.Expect(player.World.Find<UI_CreditsPanel>() is not { Node.ActiveInWorld: true }, "no credits a second time");
        player.CloseGallery();
        player.Look("back in the hall after a second visit");
    }
}
