namespace Purrlour.Game.Tests;

public sealed class EffectTests : TouchTest
{
    [Fact]
    public void AnEffectLeavesASecondAfterEachUse()
    {
        for (int use = 0; use < 2; use++)
        {
            Effect effect = Spawn<Effect>("puff\n  +Effect");
            effect.onCollect += Note("collected");
            Assert.Equal(60, TickUntil(() => !effect.IsRunning));
            ExpectHeard("collected");
        }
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
        Near(new(0, 0, 135), show.Node.Child("guang")!.LocalAngles);
        Assert.Equal("show/tarPar/prize", prize.Path);
        Pass(0.5f);
        ExpectHeard("shown");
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
        Assert.Equal([0, 1.5f, 2, 1.5f, 0, 0], World.Find<Line>()!.Points.Select(point => point.Y));
        Near(new(4, 0, 0), World.Find<Particles>()!.Live[0].Position.WithZ(0));
        Pass(1);
        Assert.Null(World.Find<ParMove>());
    }

    private T Spawn<T>(string template) where T : IEntityBase
    {
        Files["effect.prefab"] = template;
        Files["general/config/binary/OthersConfig.bytes"] = """[{ "baseId": 4100, "loadPath": "effect.prefab" }]""";
        return SpawnManager.Instance.CreateObject_Temp<T>(4100);
    }
}
