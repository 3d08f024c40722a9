/*
 * Feeds random touches into a running game, one burst at a time. Tick runs after each game tick
 * and steps an iterator, whose yielded number says how long to wait before the next step. When a
 * burst ends, Tick lifts the fingers and draws a random lull. Nothing happens until Bursts is set
 * above zero, and Stop clears both the count and the burst under way. The bursts choose their
 * targets through Tempting and OnATool, and put fingers down through Press, which can spare the
 * UI.
 */
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>
/// A small child beside the player: bursts of senseless input at random moments, with fingers and the mouse.
/// </summary>
internal sealed class Mischief
{
    private const int Fingers = 4;

    private readonly Playthrough game;
    private readonly Random random;
    private readonly int longestLull;
    private IEnumerator<int>? burst;
    private int ticksToWait;

    public Mischief(Playthrough game)
    {
        this.game = game;
        // Derived from the game's seed, so a run can be repeated, yet not equal to it, so the
        // sequence differs from that of a generator given the seed itself. One more draw anywhere
        // shifts all the later ones.
        random = new Random(~game.Seed);
        longestLull = random.Pick(3, 10, 30) * Clock.TicksPerSecond;
        game.Ticked += Tick;
    }

    /// <summary>How many more bursts may come.</summary>
    public int Bursts { get; set; }

    /// <summary>
    /// Keeps off the UI, so that a visit is not ended by its back button before it has been put to the test.
    /// </summary>
    public Func<bool> SparesUi { get; set; } = () => false;

    private Input Input => game.World.Input;

    public void Stop()
    {
        (Bursts, burst) = (0, null);
        // Dropping the iterator skips the release that Tick does at the end of a burst, so held
        // input has to be let go here.
        Input.ReleaseAll();
    }

    private void Tick()
    {
        // A wait of 3 resumes on the third tick from now. Waits of 0 and 1 both resume on the next
        // one, since a tick makes at most one step.
        if (--ticksToWait > 0)
            return;

        if (burst is null && Bursts > 0)
        {
            Bursts--;
            var kind = random.Pick(RapidTaps, Jumps, ManyFingers, Regrabs, Scribble, LongHold, LostFocus);
            burst = kind().GetEnumerator();
        }

        if (burst?.MoveNext() == true)
        {
            ticksToWait = burst.Current;
        }
        else if (burst is not null)
        {
            // Jumps, Scribble and LongHold end with finger 1 still down, and ManyFingers may leave
            // several, so they are lifted here.
            for (int finger = 1; finger <= Fingers; finger++)
                Input.Release(finger);
            (burst, ticksToWait) = (null, random.Next(longestLull));
        }
    }

    // Each burst yields the ticks that pass before its next move.
    private IEnumerable<int> RapidTaps()
    {
        Vector2 spot = Tempting();
        for (int taps = random.Next(3, 25); taps > 0; taps--)
        {
            // About one tap in three moves to a new spot, and the rest hit the same one again.
            Press(1, spot = random.Next(3) == 0 ? Tempting() : spot);
            // Half of the taps press and release within a single tick.
            if (random.Next(2) == 0)
                yield return random.Next(4);
            Input.Release(1);
            yield return random.Next(8);
        }
    }

    private IEnumerable<int> Jumps()
    {
        Press(1, Tempting());
        for (int jumps = random.Next(2, 30); jumps > 0; jumps--)
        {
            yield return random.Next(10);
            // Spans from -0.2 to 1.2 of the screen on each axis: at a width of 1000, x runs from
            // -200 to 1200.
            Vector2 evenOffTheEdge = Anywhere() * 1.4f - Screen.Size * 0.2f;
            Input.Move(random.Pick(1, Input.Mouse), random.Pick(Tempting(), evenOffTheEdge));
        }
    }

    private IEnumerable<int> ManyFingers()
    {
        for (int moves = random.Next(10, 120); moves > 0; moves--)
        {
            // The finger's state is not looked up, so a press may hit one already down, and a
            // release or move one that is up.
            int finger = random.Next(1, Fingers + 1);
            switch (random.Next(4))
            {
                case 0: Press(finger, Tempting()); break;
                case 1: Input.Release(finger); break;
                default: Input.Move(finger, Tempting()); break;
            }

            // One time in three there is no yield, so the next move falls in the same tick.
            if (random.Next(3) > 0)
                yield return random.Next(6);
        }
    }

    private IEnumerable<int> Regrabs()
    {
        for (int grabs = random.Next(2, 20); grabs > 0; grabs--)
        {
            Input.Release(Input.Mouse);
            Press(1, OnATool());
            yield return random.Next(12);
            Input.Move(1, Tempting());
            yield return random.Next(20);
            Input.Release(1);
            yield return random.Next(20);
        }
    }

    private IEnumerable<int> Scribble()
    {
        Input.Release(Input.Mouse);
        yield return 2;
        Vector2 at = OnATool();
        Press(1, at);
        for (int strokes = random.Next(2, 20); strokes > 0; strokes--)
        {
            Vector2 to = Tempting();
            for (int i = 0; i < 15; i++)
            {
                // Each step covers a fifth of the distance left, so after 15 steps about 3.5% of
                // it remains (0.8 to the 15th power).
                Input.Move(1, at = Vector2.Lerp(at, to, 0.2f));
                yield return 1;
            }
        }
    }

    private IEnumerable<int> LongHold()
    {
        Press(1, Tempting());
        yield return random.Next(10 * Clock.TicksPerSecond);
        Input.Move(1, Anywhere());
        yield return random.Next(30);
    }

    private IEnumerable<int> LostFocus()
    {
        Input.ReleaseAll();
        yield return 1;
    }

    private void Press(int finger, Vector2 at)
    {
        // Only the press is withheld. The burst carries on, and its later moves and releases are
        // still sent.
        if (!SparesUi() || !DontDestory.IsPointerHitUI(at))
            Input.Press(finger, at);
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>
    /// Cases 3 and 4 both go to colliders, and so does case 1 when the world has no button, which
    /// raises their share from two in five to three.
    /// </summary>
    private Vector2 Tempting() => random.Next(5) switch
    {
        0 => Anywhere(),
        1 when game.World.FindAll<Button>() is [_, ..] buttons =>
            random.Pick(buttons).Node.GetBelow<Box>()!.ScreenCenter,
        2 => OnATool(),
        _ => OnOneOf(game.World.FindAll<Collider>()),
    };

    /// <summary>
    /// Counts on each TouchItem found having its collider set.
    /// </summary>
    private Vector2 OnATool() => OnOneOf(game.World.FindAll<TouchItem>().ConvertAll(tool => tool.this_Coll2D!));

    private Vector2 OnOneOf(List<Collider> colliders)
    {
        if (colliders.Count == 0)
            return Anywhere();

        // The point is drawn from the bounding box, so it may miss the collider's own shape. The
        // clamp matters for colliders that reach past the screen.
        Bounds bounds = random.Pick(colliders).Bounds;
        var share = new Vector3(random.NextSingle(), random.NextSingle(), 0);
        return Screen.Clamp(Player.OnScreen(bounds.Min + bounds.Size * share));
    }
}
