namespace Purrlour.Playtest;

/// <summary>
/// The scripted player. It may look at anything in the scene, but acts only through its <see cref="Hand"/>.
/// </summary>
public sealed partial class Player(Playthrough game)
{
    /// <summary>Seconds without progress after which a player would give up.</summary>
    public const float Patience = 90;

    private readonly Random random = new(game.Seed);
    private long progressedAt;

    public Playthrough Game { get; } = game;

    public Hand Hand { get; } = new(game);

    public World World => Game.World;

    public List<Chapter> Chapters { get; } = [];

    /// <summary>The name of the innermost chapter that is being played, if any is.</summary>
    public string? Doing { get; private set; }

    public void Wait(float seconds)
    {
        for (int i = 0; i < seconds * Clock.TicksPerSecond; i++)
            Game.Tick();
    }

    public void WaitUntil(string what, Func<bool> condition, float patience = Patience)
    {
        for (int waited = 0; !condition(); waited++)
        {
            Expect(waited < patience * Clock.TicksPerSecond, what);
            Game.Tick();
        }
    }

    /// <summary>Waits for a component to be on an active node.</summary>
    public T WaitFor<T>(float patience = Patience) where T : class
    {
        WaitUntil($"a {typeof(T).Name}", () => World.Find<T>() is not null, patience);
        return World.Find<T>()!;
    }

    public void Expect(bool holds, string what)
    {
        if (!holds)
            throw Game.Failure($"expected {what}");
    }

    /// <summary>Does something as a named chapter, of which the start, middle and end are shot.</summary>
    public void Do(string name, Action action)
    {
        if (Chapters.Count == 0 || Chapters[^1].Name != name
            || Game.Ticks - Chapters[^1].End > 2 * Clock.TicksPerSecond)
            Chapters.Add(new Chapter(name, Game.Ticks));

        Chapter chapter = Chapters[^1];
        (string? outer, Doing) = (Doing, name);
        try
        {
            action();
        }
        finally
        {
            (chapter.End, Doing) = (Game.Ticks, outer);
        }
    }

    /// <summary>Marks this moment for one shot.</summary>
    public void Look(string name) => Chapters.Add(new Chapter(name, Game.Ticks));

    /// <summary>
    /// Plays the first of the steps that the scene offers, again and again, until the goal is reached.
    /// </summary>
    public void PlayUntil(string goal, Func<bool> reached, params IReadOnlyList<Step> steps)
    {
        const int ReactionTicks = 12;
        Step? last = null;
        long playedAt = progressedAt = Game.Ticks;
        while (!reached())
        {
            (Step? step, Action<Player>? play) = steps.Select(step => (step, play: step.Offer(World)))
                .FirstOrDefault(offer => offer.play is not null);
            if (step is not null && step != last)
                (last, progressedAt) = (step, Game.Ticks);
            if (step is not null)
            {
                Do(step.Name, () => play!(this));
                playedAt = Game.Ticks;
            }

            // A step that is asked for again and again has its patience from when it was first asked for; once the
            // scene asks for nothing, as a story plays on by itself, patience runs from the last thing done.
            bool stalled = step is not null ? HasLostPatience : Game.Ticks - playedAt > Patience * Clock.TicksPerSecond;
            Expect(!stalled, $"progress towards {goal} after {last?.Name ?? "the start"}");
            for (int i = 0; i < ReactionTicks && !reached(); i++)
                Game.Tick();
        }
    }

    private bool HasLostPatience => Game.Ticks - progressedAt > Patience * Clock.TicksPerSecond;
}
