/*
 * Puts a draggable tool through its life: gripping, the idle wiggle, its looping sound, flights in
 * and out, and whole steps run as coroutines. Each test gets a fresh tool at Home, whose collider
 * is 30 units high, so a press in its column hits it even while it is far below. The last two
 * tests use no tool behaviour; they check how scenes and groups of visuals fade.
 */
namespace Purrlour.Game.Tests;

public sealed class ToolTests : TouchTest
{
    private static readonly Vector3 Home = new(5, -3, 0);

    private readonly HummingTool tool;

    public ToolTests() => tool = Start<HummingTool>("""
        tool at=5,-3
          +BoxCollider size=2,30
          +HummingTool
          downPoint at=0,-7
        """);

    [Fact]
    public void ItKeepsItsGripAndItsSleeveOutOfSightAndGoesHomeUntouchable()
    {
        // The grip is 0.5 right of and 1 below the tool's middle, so a finger at (0.5, -1) puts
        // the tool at the origin.
        Press(5.5f, -4);
        Move(0.5f, -1);
        Near(new(0, 0, -6), tool.pos);
        // The grip alone would give y 6. The tool stops at 1.6, where downPoint, 7 lower, meets
        // the screen's bottom edge at -5.4.
        Move(0.5f, 5);
        Near(new(0, 1.6f, -6), tool.pos);
        Lift();
        // The tool is still on its way home, and this press would land on its tall collider if it
        // could be touched.
        Press(tool.pos.X, 0);
        Assert.False(tool.IsHeld);
        Pass(0.5f);
        Near(Home, tool.pos);
        Assert.True(tool.CanTouch());
    }

    [Fact]
    public void ItWigglesEveryFiveSecondsUntilItIsTouched()
    {
        // The first wiggle leans to -4 degrees, read as 356, and the next one to 4.
        Pass(5.5f);
        Assert.Equal(356, tool.localAngle.Z, 0.1f);
        Pass(5.5f);
        Assert.Equal(4, tool.localAngle.Z, 0.1f);
        Press(5, -3);
        // Asking for the hint during a hold must not start a wiggle under the finger.
        tool.StartDelayHint();
        Pass(5.5f);
        Assert.Equal(0, tool.localAngle.Z);

        Lift();
        Pass(5.5f);
        // Destroying the tool must end exactly one routine, its waiting hint, and leave no tween
        // behind.
        int routines = World.RoutineCount;
        tool.Node.Destroy();
        Assert.Equal((routines - 1, 0), (World.RoutineCount, World.TweenCount));
    }

    [Theory]
    [InlineData("lifted")]
    [InlineData("finished")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("taken silently")]
    [InlineData("shut out")]
    public void ItsSoundEndsWithTheHold(string how)
    {
        // The finger never moves after this, so the sound also shows that OnTouchDrag runs for a
        // finger at rest, and that repeated calls still leave one source playing.
        Press(5, -3);
        Pass(1);
        Assert.Equal(1, SoundsPlaying);
        Action end = how switch
        {
            "lifted" => () => Lift(),
            "finished" => tool.Done,
            "hidden" => tool.Node.Hide,
            "destroyed" => tool.Node.Destroy,
            "taken silently" => () => TouchFrame.Instance.RemoveTouchItem_Up(tool, isExecuteUp: false),
            _ => () => TouchFrame.Instance.allTouchCanUse = false,
        };
        end();
        Tick(10);
        Assert.Equal(0, SoundsPlaying);
    }

    [Fact]
    public void AWayHomeThatEndsLateNeitherOffersTheToolNorPullsItBack()
    {
        Press(5, -3);
        Move(-5, 0);
        Lift();
        tool.SetCanTouch(false);
        // This trip replaces the one home that Lift began. If the old one still ended, it would
        // make the tool touchable and bring it back to y -3.
        tool.Travel(tool.Node.TweenLocalY(-20, 0.1f));
        Pass(1);
        Assert.Equal((false, -20), (tool.CanTouch(), tool.pos.Y));
    }

    [Fact]
    public void AToolFliesInUntouchableAndIfOfferedOnTheWayIsCaughtAndStaysUnderTheFinger()
    {
        tool.FlyIn(depth: 10);
        Pass(0.1f);
        Press(5, -4);
        Assert.False(tool.IsHeld);
        Lift();

        // Offering makes the tool touchable in mid-flight. The press must then stop the flight, or
        // the tool would go on to Home under a resting finger.
        Steps.Offer(tool);
        Pass(0.1f);
        Press(5, -4);
        Vector3 caught = tool.pos;
        Pass(1);
        Assert.True(tool.IsHeld);
        Near(caught with { Z = -6 }, tool.pos);
    }

    [Theory]
    [InlineData(DragHand.FlightSeconds, Ease.OutBack, Ease.InBack)]
    [InlineData(1.2f, Ease.Linear, Ease.Linear)]
    [InlineData(1, Tweens.DefaultEase, Ease.InQuad)]
    public void AStepChoosesHowLongAndHowATripTakes(float seconds, Ease inward, Ease outward)
    {
        // The start of the trip: the depth of 10 below the screen's bottom edge at -5.4, so -15.4.
        const float Below = -10 - 5.4f;
        tool.Node.Hide();
        CoroutineUtils.StartCoroutine_z(Trip());
        // The coroutine runs up to its first yield at once, so the tool is already shown and in
        // place before a tick passes.
        Assert.Equal((true, Below), (tool.Node.Active, tool.pos.Y));
        Pass(seconds / 2);
        Assert.Equal(Below + (Home.Y - Below) * inward.Apply(0.5f), tool.pos.Y, 0.3f);
        Pass(seconds / 2 + 0.2f);
        Near(Home, tool.pos);

        // The step waits for seconds + 0.5 and seconds + 0.2 have gone by, so 0.3 is left before
        // the flight out; the rest reaches its halfway point.
        Pass(0.3f + seconds / 2);
        Assert.Equal(Home.Y + (Below - Home.Y) * outward.Apply(0.5f), tool.pos.Y, 0.3f);
        Pass(seconds / 2 + 0.1f);
        Assert.Equal((false, Home), (tool.Node.Active, tool.localPos));

        IEnumerator<Wait> Trip()
        {
            yield return Steps.FlyIn(tool, depth: 10, wait: seconds + 0.5f, seconds: seconds, ease: inward);
            Steps.FlyOut(tool, depth: 10, seconds, outward);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStepEndsTidilyHoweverTheToolIsMashed(int seed)
    {
        var random = new Random(seed);
        tool.depth = 10;
        Routine step = CoroutineUtils.StartCoroutine_z(Step());
        // Press and Move each take one tick, so the loop counts ticks, and 1200 is the limit for a
        // step that never ends.
        for (int tick = 0; tick < 1200 && !step.IsDone; tick++)
        {
            int finger = random.Next(3);
            if (tick == 300)
                tool.Done();
            // The pattern covers both ranges, so the tool may be held only from tick 59 to 299,
            // between its arrival and Done.
            Assert.False(tool.IsHeld && tick is < 59 or >= 300);
            if (random.Next(2) == 0)
                Press(Math.Clamp(tool.pos.X, -9, 9), -4, finger);
            else
                Move(random.Between(-8, 8), random.Between(-5, 5), finger);
        }

        Assert.Equal((true, false, 0), (step.IsDone, tool.Node.Active, SoundsPlaying));
        Near(Home, tool.pos);

        IEnumerator<Wait> Step()
        {
            yield return Steps.UseTool(tool);
            yield return Wait.Seconds(DragHand.FlightSeconds);
        }
    }

    [Fact]
    public void ASceneStandsStillPlaysAndFadesInFrontWithoutBrighteningWhatIsFaint()
    {
        Node scene = Instantiate("""
            scene off
              +FadeAnim fadeTfs=[@cat @mist]
              cat
                +Skeleton rig=box.svg
              mist
                +Sprite alpha=.4
            """);
        (Skeleton cat, Sprite mist) = (scene.GetBelow<Skeleton>()!, scene.GetBelow<Sprite>()!);
        CoroutineUtils.StartCoroutine_z(Step());
        Tick(59);
        Assert.Equal((0, 0), (cat.Current()!.Time, Heard.Count));
        // The clip has played out once the scene comes to the front, which is also where its fade
        // begins.
        Assert.InRange(TickUntil(() => scene.Position.Z == -10), 60, 63);
        Pass(0.2f);
        Assert.InRange(cat.Alpha, 0.5f, 0.7f);
        // The fade stands between 0.5 and 0.7 here, above the mist's own 0.4, so the mist keeps
        // its value until the fade falls below it.
        Assert.Equal(0.4f, mist.Alpha);
        Pass(0.8f);
        Assert.Equal((false, 0, 0), (scene.Active, cat.Alpha, mist.Alpha));
        ExpectHeard("sound");

        IEnumerator<Wait> Step()
        {
            yield return Steps.PlayScene(scene, "a", Note("sound"));
            yield return Steps.FadeAway(scene);
        }
    }

    [Fact]
    public void AGroupFadesTheFirstVisualOfEachOfItsNodesTogether()
    {
        FadeAnim group = Start<FadeAnim>("""
            group
              +FadeAnim fadeTfs=[@cat @sign @rope @bare]
              cat
                +Skeleton rig=box.svg
              sign
                +Sprite alpha=.4
                +Label
              rope
                +Line
              bare
            """);
        // The sign gives only its Sprite, which comes before its Label, and the bare node gives
        // nothing; hence the empty text and image lists.
        Visual[] parts = [group.skAnimList[0], group.srList[0], group.lineRenders[0]];
        Label untouched = group.Node.FindInChild<Label>("sign")!;
        Assert.Equal((0, 0), (group.textList.Count, group.imgList.Count));

        group.FadeTween(0, 1, 1);
        Pass(0.5f);
        Assert.All(parts, part => Assert.Equal(Tweens.DefaultEase.Apply(0.5f), part.Alpha, 0.02f));
        Pass(0.6f);
        Assert.All(parts, part => Assert.Equal(1, part.Alpha));

        group.SetFade(0.3f);
        Assert.All(parts, part => Assert.Equal(0.3f, part.Alpha));
        Assert.Equal(1, untouched.Alpha);
    }

    /// <summary>
    /// Loops a sound from its drag handler and lets the tests call Finish, so that both ways of
    /// ending a hold can be tried.
    /// </summary>
    public sealed class HummingTool : ArmTool
    {
        public void Done() => Finish(stayTouchable: true);

        public override void OnTouchDrag() => LoopWhileHeld(SoundType.a08_brushHair);
    }
}
