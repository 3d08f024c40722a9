/*
 * Checks how SpawnManager hands out, recycles, ends and loads entities, along with the config
 * tables and the plain node pool. The constructor boots the game before each test, so the start
 * room is already in use and its template loaded. Most tests make crates through Spawn and read
 * Probe.Hooks, whose order tells which set-up steps ran and when an entity ended.
 */
namespace Purrlour.Game.Tests;

public sealed class SpawnTests : RoomTest
{
    public SpawnTests() => Boot();

    [Fact]
    public void ARecycledEntityIsHandedOutAgainWithoutBeingSetUpAgain()
    {
        Probe first = Spawn(), second = Spawn();
        // The start room already has 3201 under its own baseId, so numbers are counted for each
        // baseId apart.
        Assert.Equal([3201, 3202], [first.saveEntity.id.insId, second.saveEntity.id.insId]);

        Spawner.MyDestory(first);
        Assert.False(first.Node.ActiveInWorld);
        Assert.Equal(-1, first.saveEntity.id.insId);

        Node parent = Instantiate("parent at=1,1");
        Assert.Same(first, Spawner.CreateObject_Temp<Probe>(Crate, parent, new Vector3(4, 5, 0)));
        Assert.Equal((3201, parent, true), (first.saveEntity.id.insId, first.Node.Parent, first.Node.ActiveInWorld));
        // The position is a world one: under a parent at 1,1 the crate still lands on 4,5, not
        // 5,6.
        Near(new Vector3(4, 5, 0), first.pos);
        Assert.Equal("All Cycle Done Collect Cycle Done", first.Hooks);
    }

    [Fact]
    public void DestroyingAnEntityEndsThoseInsideItWhileTheirNodesStillLive()
    {
        Probe outer = Spawn(), inner = Spawn(outer.Node), lid = inner.Node.FindInChild<Probe>("lid");
        List<object?> collected = [];
        EventManager.Instance.Register(EventID.OnCollectObj, args => collected.Add(((GoData)args[0]!).entityBase));

        Spawner.MyDestory(outer, isReal: true);

        Assert.Equal([outer, inner], collected);
        Assert.All([outer, inner], probe => Assert.Equal("All Cycle Done Collect Dele", probe.Hooks));
        // The lid was never handed out by the spawner, so it gets only the set-up and the ending.
        Assert.Equal("All Dele", lid.Hooks);
        Assert.True(outer.IsDestroyed && inner.IsDestroyed);
        Assert.False(Saves.idDic.ContainsKey(Crate) || Spawner.abGoCache.ContainsKey(Crate));
    }

    [Fact]
    public void EndingAnEntityTwiceTouchesNoOther()
    {
        Probe gone = Spawn(), other = Spawn();
        Spawner.MyDestory(gone, isReal: true);
        Spawner.MyDestory(gone, isReal: true);

        ExpectLog("字典里不存在这个物品");
        Assert.Equal("All Cycle Done", other.Hooks);
    }

    [Fact]
    public void ThePoolIsEmptiedEveryHalfMinuteAndTheTemplateGoesWithTheLastInstance()
    {
        Probe pooled = Spawn();
        Template template = Spawner.abGoCache[Crate];
        Spawner.MyDestory(pooled);
        // At 29 seconds the pooled crate still lives; one more makes 30 and ends it.
        Pass(29);
        Assert.False(pooled.IsDestroyed);

        Pass(1);
        Assert.Equal(("All Cycle Done Collect Dele", true), (pooled.Hooks, pooled.IsDestroyed));
        Assert.NotSame(template, Spawner.LoadAbSync(Crate));
    }

    [Fact]
    public void RecyclingAllOfAnIdPoolsNestedEntitiesApartUntilThePoolIsCleaned()
    {
        Probe outer = Spawn(), inner = Spawn(outer.Node), last = Spawn();
        Spawner.MyDestoryAll(Crate);
        Assert.Equal([outer, inner, last], Spawner.unusedCache[Crate].Select(goData => goData.entityBase));
        // Pooling moved the inner crate out from under the outer one, so each is a pool entry of
        // its own.
        Assert.Same(outer.Node.Parent, inner.Node.Parent);

        Spawner.CleanPool();
        Assert.True(outer.IsDestroyed && inner.IsDestroyed && last.IsDestroyed);
    }

    [Fact]
    public void ACloneIsPosedInTheWorldWhateverItsParentsPose()
    {
        Files["crate.prefab"] = "crate at=9,9 turn=30\n  +Probe";
        Probe clone = Spawn(Instantiate("parent at=1,0 turn=90"));

        // No position was given, so the template's 9,9 gives way to the world origin, while its
        // turn of 30 holds in the world despite the parent's 90.
        Near(Vector3.Zero, clone.pos);
        Assert.Equal(30, clone.Node.Angles.Z, tolerance: 0.01f);
        Assert.Equal((clone.localPos, clone.localAngle), (clone.endlocalPos, clone.endlocalAngle));
    }

    [Fact]
    public void AnAddressIsLoadedOnceInTheBackgroundAndWhatIsCachedIsNotWaitedFor()
    {
        Dictionary<int, Template>? loaded = null;
        Spawner.StartRoutine(Spawner.LoadObjAsync([Crate, -Crate, Start, Crate], all => loaded = all));
        // Four ids need one request: the start template is cached, and Crate and -Crate share an
        // address, though each keeps its own key in the result.
        Assert.Single(Spawner.AsyncReqs);
        TickUntil(() => loaded is not null);
        Assert.Equal([-Crate, Start, Crate], loaded!.Keys.Order());

        Assert.True(Spawner.StartRoutine(Spawner.LoadObjAsync([Crate, Start], _ => { })).IsDone);
    }

    [Fact]
    public void WhenTheNumbersRunOutTheOldestEntityMakesRoom()
    {
        // Numbers run from 3201, so 794 crates end at 3201 + 793 = 3994. The next one takes the
        // oldest crate and its number.
        List<Probe> all = [.. Enumerable.Range(0, 794).Select(_ => Spawn())];
        Assert.Equal(3994, all[^1].saveEntity.id.insId);

        Assert.Same(all[0], Spawn());
        Assert.Equal(3201, all[0].saveEntity.id.insId);
        ExpectLog("insId不够了 5003");
    }

    [Fact]
    public void ACreationThatFailsLeavesNothingBehind()
    {
        // Sets up the last of three failures: an id in no table, a row whose file is absent, and a
        // template without an entity, whose clone must not stay among the roots.
        Files["crate.prefab"] = "crate";
        Assert.Throws<KeyNotFoundException>(() => Spawner.CreateObject_Temp(5999));
        Assert.Throws<ContentException>(() => Spawner.CreateObject_Temp(Broken));
        Assert.Throws<ContentException>(() => Spawner.CreateObject_Temp(Crate));

        ExpectLog("没这个键5999");
        ExpectLog("lost.prefab");
        Assert.Equal([Start], Spawner.usingCache.Keys);
        Assert.DoesNotContain(World.Roots, root => root.Name == "crate");
    }

    [Fact]
    public void ConfigTablesLoadOneAtATimeAndTheFirstRowOfAnIdWins()
    {
        Files["general/config/binary/EffectConfig.bytes"] =
            """[{ "baseId": 2499, "name": "first", "loadPath": "fx/a" }, null, { "baseId": 2499, "name": "second" }]""";
        ConfigManager config = ConfigManager.Instance;

        Assert.Equal("first", ((EffectConfigModel)config.GetConfigModelItem(-2499)).name);
        ExpectLog("BaseId重复了: 2499   EffectConfigModel   EffectConfigModel");
        Assert.DoesNotContain(ConfigTableType.UI, config.configTableDic.Keys);
        // The null row and the duplicate still count here, though only the first row answers for
        // the id.
        Assert.Equal(3, config.GetConfigModels(ConfigTableType.Effect).Count);
        Assert.Equal(2499, config.LoadPath2BaseId("Assets/fx/a.prefab"));
    }

    [Fact]
    public void ThePlainPoolReusesWhatHasGoneInactiveAndCleansItUpLater()
    {
        Template spark = World.Content.Load<Template>("start.prefab");
        Node first = Spark(), second = Spark();
        Assert.NotSame(first, second);

        first.Hide();
        second.Hide();
        Assert.Same(first, Spark());
        Pass(31);
        // The first was active again when the clean-up came, so only the second, still hidden, was
        // destroyed.
        Assert.Equal((false, true), (first.IsDestroyed, second.IsDestroyed));

        Node Spark() => GameObjectPool.Instance.CreateObject(spark, Vector3.One)!;
    }

    private static Probe Spawn(Node? parent = null) => Spawner.CreateObject_Temp<Probe>(Crate, parent);
}
