/*
 * Plays the beach by pointer and checks its sounds and events against the moments at which its
 * scenes first appeared. The constructor hooks up three records before any play: heard for sounds,
 * said for the stage's two closing events, and shown for scene times, filled in after each tick.
 * The long test plays to the end and then compares these records, while the leaving test cuts the
 * play short and looks for loops.
 */
using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The beach played through by the pointer alone, from where a player could see and reach.</summary>
public sealed class BeachPlayTests : IDisposable
{
    /// <summary>
    /// The length of one tick in seconds; cues are allowed two of them either way.
    /// </summary>
    private const float Tick = 1f / Clock.TicksPerSecond;

    private readonly StageRun<FisherCat_Pre> run = new("fisher/beach/beach.prefab");
    /// <summary>
    /// Scene names with the time each was first seen active.
    /// </summary>
    private readonly Dictionary<string, float> shown = [];
    private readonly List<string> said = [];
    private readonly SoundsHeard heard;

    public BeachPlayTests()
    {
        heard = new SoundsHeard(run.Player.Game);
        run.Player.Game.Ticked += NoteScenesShown;
        run.Stage.toLoadNextOne += () => said.Add($"toLoadNextOne {Now}");
        run.Stage.onFin += () => said.Add($"onFin {Now}");
    }

    private float Now => run.Player.World.Clock.Time;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheWholeBeachPlaysByThePointerWithItsSoundsOnTheirCues()
    {
        Fi_PaintBoatHand hand = run.Stage.Node.FindInChild<Fi_PaintBoatHand>("paintHand");
        bool handOfferedEarly = false;
        // This handler was added after NoteScenesShown and so runs after it, finding this tick's
        // scenes already noted.
        run.Player.Game.Ticked += () =>
        {
            // Before the painting scene has appeared the value is -1, which falls outside the
            // window below.
            float sincePainting = shown.TryGetValue("paintBoat", out float at) ? Now - at : -1;
            // The hand is asked only between 1.05 and 1.95 seconds into the scene, and one early
            // offer keeps the flag set for the rest of the run.
            handOfferedEarly |= sincePainting is > 1.05f and < 1.95f && hand.CanTouch();
        };

        run.Player.PlayUntil("the end of the beach", () => said.Count == 2, FisherBeach.Steps);

        Assert.Equal(["toLoadNextOne", "onFin"], said.Select(line => line.Split(' ')[0]));
        // The first event comes one second after the spa's entrance is shown.
        Assert.Equal(shown["enterSpa"] + 1, At(said[0]), 0.05f);
        Assert.False(handOfferedEarly);
        Assert.False(hand.Node.Active);
        Assert.Equal(hand.showLPos.Y, hand.Node.LocalPosition.Y, 3);

        // Single also fails if the looping walk was started twice or not at all.
        SoundsHeard.Sound walk = heard.All.Single(sound => sound.Name == "walkOnSand" && sound.Loops);
        Assert.Equal(shown["sigh"], walk.StoppedAt, 2 * Tick);
        Assert.Equal(shown["sigh"] + 0.5f, First("sigh").At, 2 * Tick);
        Assert.Equal(shown["lookIntoMirror"] + 2, First("startled").At, 2 * Tick);
        Assert.Equal(shown["lookIntoMirror"], First("sailing").StoppedAt, 2 * Tick);
        Assert.DoesNotContain(heard.All, sound => sound.Name == "click");
        Assert.True(First("netTorn").At > shown["noticeWebBroken"]);
        Assert.DoesNotContain(heard.All, sound => sound.Name == "sad");
        // After the painted sound come five seconds of idling and then the boat's last clip: with
        // a clip of 4 seconds, the next scene would appear 9 seconds after the sound.
        Assert.Equal(5f, shown["catchFish"] - ShowPaintBoatMoren3() - First("painted").At, 0.05f);
    }

    /// <summary>The hall may end the visit at any moment: whatever was going on must end quietly with the stage.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(60)]
    [InlineData(66)]
    [InlineData(76)]
    [InlineData(92)]
    [InlineData(145)]
    public void TheBeachCanBeLeftAtAnyMoment(float seconds)
    {
        run.Player.PlayUntil($"{seconds} s into the beach", () => Now >= seconds, FisherBeach.Steps);
        run.Player.Hand.Release();
        run.Stage.Node.Destroy();
        AudioManager.Instance.StopAllSound();
        // Twelve seconds give any delayed sound or routine time to show itself.
        run.Player.Wait(12);
        Assert.True(run.Stage.IsDestroyed);
        Assert.False(run.IsASoundLooping);
    }

    private static float At(string line) => float.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws if the sound was never heard, which fails the test that asked for it.
    /// </summary>
    private SoundsHeard.Sound First(string name) => heard.All.First(sound => sound.Name == name);

    /// <summary>How long the boat's last clip is, which runs from its five seconds of idling to the next scene.</summary>
    private float ShowPaintBoatMoren3() =>
        run.Stage.Node.FindInChild("showPaintBoat").GetBelow<Skeleton>(includeInactive: true)!.Rig.FindClip("moren3")!.Duration;

    /// <summary>
    /// Runs after each tick and looks only at the stage's direct children. TryAdd keeps the first
    /// time, so a scene that is hidden and shown again keeps its original moment.
    /// </summary>
    private void NoteScenesShown()
    {
        foreach (Node scene in run.Stage.Node.Children)
        {
            if (scene.Active)
                shown.TryAdd(scene.Name, Now);
        }
    }
}
