using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>All that the player knows how to do for one cat.</summary>
/// <param name="Cat">Whose visit it is.</param>
/// <param name="Steps">They finish the visit from any point of it.</param>
/// <param name="Skip">Takes the cat's skip button when it is offered; nothing if it has none.</param>
public sealed record Visit(MiniGameType Cat, IReadOnlyList<Step> Steps, Step? Skip)
{
    /// <summary>The cats that the hall opens before this one.</summary>
    public IEnumerable<MiniGameType> PlayedBefore => HallRoom.catUnlockSequence.TakeWhile(cat => cat != Cat);
}
