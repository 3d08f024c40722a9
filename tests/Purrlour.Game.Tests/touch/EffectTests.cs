/*
 * Checks effects over time: pooled ones that go back or are destroyed, the search for targets
 * under a drag, screen pictures, blur, the display of a prize, and things that move to a goal.
 * Spawn writes a one-entry table and a prefab and gets the effect through SpawnManager, as pooling
 * needs; the other tests build their scene directly. Most then let a set time pass and compare
 * positions or IsRunning.
 */
using SkiaSharp;

namespace Purrlour.Game.Tests;

public sealed class EffectTests : TouchTest
{
    [Fact]
    public void AnEffectLeavesASecondAfterEachUse()
    {
        // The handler is added anew in each round, so a single "collected" in the second proves
        // that none is left over from the first.
        for (int use = 0; use < 2; use++)
        {
            Effect effect = Spawn<Effect>("puff\n  +Effect");
            effect.onCollect += Note("collected");
            Assert.Equal(60, TickUntil(() => !effect.IsRunning));
            ExpectHeard("collected");
        }
    }

    /// <summary>
    /// A delay of 0 sets no limit, so the effect is still there after 5 s. The other two cases
    /// stand just before and just after a limit of 2 s, where destroy removes the effect instead of
    /// giving it back.
    /// </summary>
    [Theory]
    [InlineData("+Effect delayTime=0", 5, true, false)]
    [InlineData("+Effect delayTime=2 destroyType=destroy", 1.9f, true, false)]
    [InlineData("+Effect delayTime=2 destroyType=destroy", 2.1f, false, true)]
    public void AnEffectStaysUntilItsTimeAndThenGoesAsItIsTold(
        string effect, float seconds, bool stays, bool destroyed)
    {
        Effect puff = Spawn<Effect>($"puff\n  {effect}");
        Pass(seconds);
        Assert.Equal((stays, destroyed), (puff.IsRunning, puff.IsDestroyed));
    }

    [Fact]
    public void AWaterDropGivesUpItsRaisedOrderInThePool()
    {
        WaterDropEffect drop = Spawn<WaterDropEffect>("drop\n  +SortingGroup\n  +WaterDropEffect");
        drop.sortingGroup.Order = 7;
        Pass(1);
        // The raised order of 7 must be undone, or the next user of the pooled drop would be drawn
        // at it.
        Assert.Equal((false, 0), (drop.IsRunning, drop.sortingGroup.Order));
    }

    [Fact]
    public void OnlyLiveTargetsOfTheAskedKindsUnderTheDragAreFound()
    {
        Target Place(string name, float x, bool active = true)
        {
            Node node = new(name) { Position = new Vector3(x, 0, 5) };
            node.Add<BoxCollider>();
            node.Active = active;
            var target = node.Add<Target>();
            // The search goes through this list, so a target that is not entered here cannot be
            // found.
            MyGlobal.AllDragHitTars.Add(target);
            return target;
        }

        Target near = Place("near", 0), far = Place("far", 3);
        Place("hidden", 0, active: false);
        var dragged = new Node("dragged") { Position = new Vector3(0.8f, 0.5f, -6) }.Add<BoxCollider>();

        // A target is returned once for each asked type that it matches, hence near twice. The
        // hidden one at the same place is left out, and the depths of 5 and -6 do not matter.
        Assert.Equal([near, near], HitSth.Instance.HitSthOnDrag(dragged, typeof(Target), typeof(IDragHitTar)));
        Assert.Equal([far], HitSth.Instance.HitSthOnDrag(new Vector3(3.4f, -0.4f, 9), typeof(Target)));
        // The point is 1.6 from near and 1.4 from far. The one above was 0.4 from far's centre on
        // each axis and found it.
        Assert.Empty(HitSth.Instance.HitSthOnDrag(new Vector3(1.6f, 0, 0), typeof(Target)));
    }

    [Fact]
    public void APictureOfTheScreenIsSavedBeforeTheFirstFrame()
    {
        Start<ScreenShotToPng>("shot\n  +ScreenShotToPng");

        using SKBitmap picture = SKBitmap.Decode(Path.Combine(Platform.DataFolder, "Screenshot.png"));
        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
    }

    [Fact]
    public void ABlurFollowsItsSettingsAndEndsWithIt()
    {
        Camera camera = Cam.Get<Camera>()!;
        BoxBlur blur = Cam.Add<BoxBlur>();
        Tick();
        float light = camera.Blur;
        (blur.BlurRadius, blur.iteration) = (2, 3);
        // New settings reach the camera in a tick, whereas switching the blur off below must clear
        // it at once.
        Tick();
        Assert.True(light > 1 && camera.Blur > light, $"{light} then {camera.Blur}");

        blur.Enabled = false;
        Assert.Equal(0, camera.Blur);
    }

    [Fact]
    public void ASpecialThingIsShownInATurningGlowAndHandedBack()
    {
        Node prize = new("prize");
        var show = Spawn<ZumiEffect.ShowSpecial>("""
            show
              +ShowSpecial
              guang
                +Sprite
              tarPar
              ps_1
            """);
        show.Show(prize, Vector3.UnitY, onFin: Note("shown"));
        Pass(1.5f);
        // 135 degrees after 1.5 s is a turn of 90 degrees a second.
        Near(new(0, 0, 135), show.Node.Child("guang")!.LocalAngles);
        Assert.Equal("show/tarPar/prize", prize.Path);
        Pass(0.5f);
        ExpectHeard("shown");
        // During the show the prize hangs under tarPar. It has to be back at the top level, at
        // full size, before the show goes to the pool, or it would go along with it.
        Assert.Equal(("prize", false), (prize.Path, show.IsRunning));
        Near(Vector3.One, prize.Scale);
    }

    [Fact]
    public void StarTrailsWindUpwardsAfreshAtEachPlay()
    {
        PS_DressUpStar stars = Start<PS_DressUpStar>("""
            stars
              +PS_DressUpStar lPs=@l rPs=@r
              l
                +Particles rate=9 loop
              r
                +Particles rate=9 loop
            """);
        for (int play = 0; play < 2; play++)
        {
            stars.Play();
            Pass(0.25f);
            // The two trails mirror each other. In the second round they must be at the same
            // height after the same 0.25 s, so each play starts again from the bottom instead of
            // climbing on.
            Near(new(3, 2, 0), stars.lPs.Node.Position);
            Near(new(-3, 2, 0), stars.rPs.Node.Position);
            Assert.True(stars.rPs.IsEmitting);
            Pass(0.75f);
            Assert.False(stars.rPs.IsEmitting);
        }
    }

    [Fact]
    public void ThingsFindTheirWayToATarget()
    {
        Move_Star star = Start<Move_Star>("""
            scene
              goal at=4,0
              bend at=2,4
              curve
                +Line
                +BezierCurvePointRenderer lineRenderer=@. vertexCount=4 positions=[@. @bend @goal]
              star at=4,5
                +Move_Star target_Tf=@goal
              dust at=0,2
                +ParMove target=@goal delayTime=.1
                +Particles burst=1 life=3
            """);
        star.onMoveFinished += Note("arrived");
        Pass(2.5f);
        ExpectHeard("arrived");
        // The curve runs from (0, 0) by the bend at (2, 4) to (4, 0), so its height is 8t(1 - t).
        // Four steps give 0, 1.5, 2, 1.5 and 0, and the end point is then added once more.
        Assert.Equal([0, 1.5f, 2, 1.5f, 0, 0], World.Find<Line>()!.Points.Select(point => point.Y));
        Near(new(4, 0, 0), World.Find<Particles>()!.Live[0].Position.WithZ(0));
        Pass(1);
        // By now 3.5 s have passed, more than the particle's life of 3 s, and the mover must have
        // gone too.
        Assert.Null(World.Find<ParMove>());
    }

    /// <summary>
    /// Matches both as its own class and as IDragHitTar, which lets one object test a search for
    /// two types.
    /// </summary>
    private sealed class Target : Component, IDragHitTar
    {
        public Collider this_Coll2D => Node.Get<Collider>()!;
    }

    private T Spawn<T>(string template) where T : IEntityBase
    {
        Files["effect.prefab"] = template;
        // The row ties id 4100 to the prefab written above. Both have to be in Files before
        // CreateObject_Temp looks the id up.
        Files["general/config/binary/OthersConfig.bytes"] = """[{ "baseId": 4100, "loadPath": "effect.prefab" }]""";
        return SpawnManager.Instance.CreateObject_Temp<T>(4100);
    }
}
