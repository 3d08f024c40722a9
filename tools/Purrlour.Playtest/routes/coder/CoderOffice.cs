/*
 * Each step looks into the world and gives back an action for the player, or null while its thing
 * is missing or can't be taken. The steps keep no progress of their own: they read it from the
 * game's nodes on each look, so a many-part game such as the wrong code lines is one step that
 * does one part at a time.
 */
using Purrlour.Game;
using Purrlour.Game.Coder;

namespace Purrlour.Playtest;

/// <summary>The four games in the coder's office, as a player plays them.</summary>
public static class CoderOffice
{
    private const float Near = 12;

    public static IReadOnlyList<Step> Steps { get; } =
    [
        new("code", FixTheCode),
        Carry<CoderCat_Pre_MakeCoffee_Milk>("milk", milk => milk.target.Position.XY()),
        Carry<CoderCat_Pre_MakeCoffee_Sugar>("sugar", sugar => sugar.targetPos.XY()),
        Carry<CoderCat_Pre_MakeCoffee_CoffeeCan>("can", can => can.target.Position.XY()),
        Step.Tool<CoderCat_Pre_CoffeeHand>("spoon", "hit2", spoon => spoon.hitCol.Bounds.Center.XY()),
        new("stir", world => world.Find<CoderCat_Pre_MakeCoffee>()?.Node.FindInChild<TouchItem>("mix") is { } mix
            && Player.CanTake(mix) ? player => player.Work(mix, mix.Node, () => null) : null),
        Step.Tap("run", world => world.Find<CoderCat_Pre_RunCode>()?.Node.FindInChild<TouchItem>("touch") is { } run
            && Player.CanTake(run) ? run.this_Coll2D : null),
        Step.Tap("alerts", FrontAlert),
        new("ladybugs", CatchALadybug),
    ];

    /// <summary>Opens the first wrong line, then picks the picture that its gutter shows.</summary>
    private static Action<Player>? FixTheCode(World world)
    {
        // One call does half a repair: with the pop-up open it picks the answer, otherwise it
        // opens a line.
        if (world.Find<CoderCat_Pre_FixBug>() is not { canHint: true } board)
            return null;

        Node popUp = board.options.Node;
        if (popUp.Active && board.current is { } line)
        {
            // The choices are named by number, so a line numbered 3 is answered by "c3".
            var choice = popUp.FindInChild<TouchItem>("c" + CoderCat_Pre_FixBug.NumberOf(line.Node));
            return player => player.Tap(choice.this_Coll2D);
        }

        // Markers "w1" to "w4" show which lines are wrong; with none active there is nothing to
        // do.
        Node? wrong = Enumerable.Range(1, 4).Select(k => board.Node.FindInChild("w" + k)).FirstOrDefault(w => w.Active);
        if (wrong is null)
            return null;

        // Dropping the "w" leaves the number, so marker "w3" leads to line "t3".
        var wrongLine = board.Node.FindInChild<TouchItem>("t" + wrong.Name[1..]);
        return Player.CanTake(wrongLine) ? player => player.Tap(wrongLine.this_Coll2D) : null;
    }

    /// <summary>
    /// The target is passed as a function, so it is read when Work asks for it, not when the step
    /// is chosen.
    /// </summary>
    private static Step Carry<T>(string name, Func<T, Vector2> target) where T : TouchItem =>
        new(name, world => world.Find<T>() is { } item && Player.CanTake(item)
            ? player => player.Work(item, item.Node, () => target(item))
            : null);

    /// <summary>The close button of the alert in front, which none other covers.</summary>
    private static Collider? FrontAlert(World world) =>
        world.Find<CoderCat_Pre_CloseDialog>()?.Node.FindInChild("alertTf").Children.LastOrDefault(alert => alert.Active)
            ?.Children[0].Get<Collider>();

    /// <summary>Follows a ladybug with the hand until it is under it, and taps it there.</summary>
    private static Action<Player>? CatchALadybug(World world)
    {
        if (world.Find<CoderCat_Pre_CloseDialog>()?.bugs.Select(bug => bug.bug.Get<TouchItem>()!)
                .FirstOrDefault(Player.CanTake) is not { } ladybug)
            return null;

        return player =>
        {
            // The position is read again for each step because the ladybug may move; the loop also
            // ends once it can't be taken.
            while (Player.CanTake(ladybug) && Vector2.Distance(player.Hand.Position, Player.OnScreen(ladybug.pos)) > Near)
                player.Hand.StepTowards(Player.OnScreen(ladybug.pos));
            player.Hand.Tap(player.Hand.Position);
        };
    }
}
