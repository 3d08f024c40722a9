using System.Reflection;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// All that the tool knows of one cat's visit. Each cat has one, in its own folder under routes/, and the tool finds it
/// there: from it come the cat's routes for <c>play</c>, its visit for <c>monkey</c> and <c>bench</c>, and its sights.
/// </summary>
public abstract class CatRoute
{
    /// <summary>
    /// Every cat's that the hall can open, in the order it opens the cats. A cat whose controller has no row in the
    /// hall's table yet is still being made: choosing it leads back to the hall, so none of its routes is played.
    /// </summary>
    public static IReadOnlyList<CatRoute> All { get; } = Filed(StageCheck.FiledIds(ContentFolder.Locate()));

    private static CatRoute[] Filed(HashSet<int> filed) =>
    [
        .. typeof(CatRoute).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CatRoute)) && !type.IsAbstract)
            .Select(type => (CatRoute)Activator.CreateInstance(type)!)
            .Where(route => CatInfo.Of(route.Cat) is { } cat && filed.Contains(cat.ControllerId))
            .OrderBy(route => HallRoom.catUnlockSequence.IndexOf(route.Cat)),
    ];

    public abstract MiniGameType Cat { get; }

    /// <summary>The cat's name, and so its route's, as in "popstar"; with "-skip" it names the route that skips.</summary>
    public abstract string Name { get; }

    /// <summary>All that the cat's stages ask of the player. Together they finish the visit from any point of it.</summary>
    public abstract IReadOnlyList<Step> Steps { get; }

    /// <summary>The analytics events of the cat's stages in a whole visit, in order, without the cat's word.</summary>
    public abstract IReadOnlyList<string> Events { get; }

    /// <summary>Takes the cat's skip button as soon as it is offered; nothing if the cat has none.</summary>
    public virtual Step? Skip => null;

    /// <summary>The events of a whole visit that takes the skip.</summary>
    public virtual IReadOnlyList<string> SkippingEvents => Events;

    public Visit Visit => new(Cat, Steps, Skip);

    /// <summary>The visit from a save that has played the cats before it, and with the skip if the cat has one.</summary>
    public IEnumerable<Route> Routes()
    {
        yield return new Route(Name, player => Play(player, Steps, Events));
        if (Skip is { } skip)
            yield return new Route($"{Name}-skip", player => Play(player, [skip, .. Steps], SkippingEvents));
    }

    private void Play(Player player, IReadOnlyList<Step> steps, IReadOnlyList<string> events)
    {
        if (Visit.PlayedBefore.ToArray() is { Length: > 0 } before)
        {
            player.LaunchAfter(before);
            player.PressPlay();
        }
        else
        {
            player.LaunchToHall();
        }

        player.PlayVisit(Cat, steps, events);
        AfterVisit(player, steps);
    }

    /// <summary>What the route does once the cat's first visit has been played and remembered: nothing more, here.</summary>
    protected virtual void AfterVisit(Player player, IReadOnlyList<Step> steps)
    {
    }
}
