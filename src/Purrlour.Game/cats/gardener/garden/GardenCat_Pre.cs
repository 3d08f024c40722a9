using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

/// <summary>A day in the garden, which ends with sore paws at the spa's door. Each step starts the next.</summary>
public sealed class GardenCat_Pre : BasicEntity
{
    public const float stepSpacingSec = 1;

    private static readonly SceneSlot<GardenCat_Pre> _instance = new();

    public Node shoot1Tf = null!;

    /// <summary>Raised as the last scene begins, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    public Action? onFin;

    public static GardenCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    // Nothing starts these three: they are other ways into LookHand, into GoSpa, and out of the stage.
    public IEnumerator<Wait> SunDown()
    {
        Node scene = Node.FindInChild("sunDown");
        ComesNext(Node.FindInChild("lookHand"));
        yield return PlayScene(scene, onUnfreeze: () => Audio.PlaySound(b08_catSad2, delay: 0.8f));
        StartRoutine(LookHand());
        yield return FadeAway(scene);
    }

    public IEnumerator<Wait> CatLeave()
    {
        Node scene = Node.FindInChild("catLeave");
        ComesNext(Node.FindInChild("goSpa"));
        yield return PlayScene(scene, alongside: b10_catWalk, delay: 1);
        StartRoutine(GoSpa());
        yield return FadeAway(scene);
    }

    public IEnumerator<Wait> ShowHand()
    {
        Node scene = Node.FindInChild("showHand");
        toLoadNextOne?.Invoke();
        yield return PlayScene(scene);
        onFin?.Invoke();
        yield return FadeAway(scene);
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy() => _instance.Value = null;

    protected override void OnStart()
    {
        Audio.PlayMusic(b11_gardenerBg);
        StartRoutine(Next_Shoot1());
    }

    private static Skeleton BackgroundOf(Node scene) => scene.FindInChild<Skeleton>("spine_bg");

    private IEnumerator<Wait> Next_Shoot1()
    {
        shoot1Tf.Show();
        ComesNext(Node.FindInChild("waterTree"));
        shoot1Tf.GetBelow<Skeleton>()!.Play("moren");
        yield return Wait.Seconds(12);
        StartRoutine(WaterTree());
        yield return FadeAway(shoot1Tf);
    }

    private IEnumerator<Wait> WaterTree()
    {
        Node scene = Node.FindInChild("waterTree");
        var can = scene.FindInChild<DragWaterPiep>("waterHand");
        scene.Show();
        ComesNext(Node.FindInChild("frogEatWorm"));
        yield return FlyIn(can, DragWaterPiep.Depth, delay: stepSpacingSec, wait: stepSpacingSec + 1);
        can.SetCanTouch(true);
        yield return WorkDone(can);

        BackgroundOf(scene).Play("glad");
        yield return GoHome(can);
        FlyOut(can, DragWaterPiep.Depth);
        MyFlurry.LogEvent("花园猫完成浇水的次数");
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(FrogEatWorm());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> FrogEatWorm()
    {
        Node scene = Node.FindInChild("frogEatWorm");
        var frog = scene.FindInChild<DragFrog>("dragFrog");
        SoundType musicBefore = Audio.nowMusicType;
        Audio.PlayMusic(b12_frogGameBg);
        ComesNext(Node.FindInChild("cutTwig"));
        yield return Wait.For(ShowFrozen(scene));
        yield return WorkDone(frog);

        yield return GoHome(frog);
        FlyOut(frog, DragFrog.Depth);
        Audio.PlayMusic(musicBefore);
        MyFlurry.LogEvent("花园猫完成吃虫子的次数");
        yield return Wait.Seconds(stepSpacingSec);
        BackgroundOf(scene).Play("dian2");
        yield return Wait.Seconds(1);
        StartRoutine(CutTwig());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> CutTwig()
    {
        Node scene = Node.FindInChild("cutTwig");
        var shears = scene.FindInChild<CutTwigHand>("twigHand");
        ComesNext(Node.FindInChild("lookHand"));
        yield return Wait.For(ShowFrozen(scene));
        yield return WorkDone(shears);

        yield return GoHome(shears);
        FlyOut(shears, CutTwigHand.Depth);
        MyFlurry.LogEvent("花园猫完成剪树枝的次数");
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(LookHand());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> LookHand()
    {
        Node scene = Node.FindInChild("lookHand");
        ComesNext(Node.FindInChild("goSpa"));
        yield return PlayScene(scene, onUnfreeze: () => Audio.PlaySound(b07_catSad, delay: 1));
        StartRoutine(GoSpa());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> GoSpa()
    {
        Node scene = Node.FindInChild("goSpa");
        ComesNext(Node.FindInChild("walkIn"));
        yield return PlayScene(scene, alongside: b10_catWalk);
        StartRoutine(WalkIn());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> WalkIn()
    {
        Node scene = Node.FindInChild("walkIn");
        toLoadNextOne?.Invoke();
        Audio.PlayMusic(spaing_bg);
        Audio.PlaySound(b09_doorRing, delay: 0.2f);
        yield return PlayScene(scene);
        onFin?.Invoke();
        yield return FadeAway(scene);
    }

    /// <summary>The scene's tool starts the background's first clip, and comes in when that has played.</summary>
    private static IEnumerator<Wait> ShowFrozen(Node scene)
    {
        Skeleton background = BackgroundOf(scene);
        scene.Show();
        background.TimeScale = 0;
        yield return Wait.Seconds(stepSpacingSec);
        background.TimeScale = 1;
    }
}
