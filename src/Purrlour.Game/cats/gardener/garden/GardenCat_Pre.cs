/*
 * Plays the garden day as a chain of coroutines: an opening scene, watering, the frog, twig
 * cutting, and then clips that lead to the spa's door. A step with a tool looks up its scene by
 * name, waits for the tool's work, sends the tool out, and passes the following step to Next along
 * with the scene to fade. OnStart sets the chain off, and WalkIn ends it by raising toLoadNextOne
 * before its clip and onFin after it, so Listen has to have added the handlers by then.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

/// <summary>A day in the garden, which ends with sore paws at the spa's door. Each step starts the next.</summary>
public sealed class GardenCat_Pre : CareStage
{
    public const float stepSpacingSec = 1;

    private static readonly SceneSlot<GardenCat_Pre> _instance = new();

    public Node shoot1Tf = null!;

    /// <summary>Raised as the last scene begins, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    public Action? onFin;

    /// <summary>
    /// OnCreate sets it and OnDestroy clears it, so callers must expect null outside that span.
    /// </summary>
    public static GardenCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    // Nothing starts these three: they are other ways into LookHand, into GoSpa, and out of the stage.
    public IEnumerator<Wait> SunDown() => ClipStep("sunDown", LookHand(), comesNext: "lookHand",
        scene => PlayScene(scene, onUnfreeze: () => Audio.PlaySound(b08_catSad2, delay: 0.8f)));

    public IEnumerator<Wait> CatLeave() => ClipStep("catLeave", GoSpa(), comesNext: "goSpa",
        scene => PlayScene(scene, alongside: b10_catWalk, delay: 1));

    /// <summary>
    /// Ends the stage as WalkIn does, with both events raised here, but without the change of music
    /// and the door bell.
    /// </summary>
    public IEnumerator<Wait> ShowHand()
    {
        Node scene = Scene("showHand");
        toLoadNextOne?.Invoke();
        yield return PlayScene(scene);
        onFin?.Invoke();
        yield return FadeAway(scene);
    }

    public override void Listen(StageCues cues)
    {
        // Handlers are added, not replaced, so a second call with the same cues would make each
        // run twice.
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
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
        // The "moren" clip isn't awaited; these fixed 12 seconds set the scene's length, so a
        // longer clip needs a longer wait.
        yield return Wait.Seconds(12);
        yield return Next(WaterTree(), fading: shoot1Tf);
    }

    private IEnumerator<Wait> WaterTree()
    {
        Node scene = Scene("waterTree", comesNext: "frogEatWorm");
        var can = scene.FindInChild<DragWaterPiep>("waterHand");
        scene.Show();
        yield return FlyIn(can, delay: stepSpacingSec, wait: stepSpacingSec + 1);
        // Touch comes on only when the FlyIn wait of 1 + 1 = 2 seconds is over, so the can isn't
        // grabbed on its way in.
        can.SetCanTouch(true);
        yield return WorkDone(can);

        BackgroundOf(scene).Play("glad");
        yield return GoHome(can);
        FlyOut(can);
        MyFlurry.LogEvent("花园猫完成浇水的次数");
        // FlyOut isn't awaited, so this second is the time it gets before the scene starts to
        // fade.
        yield return Wait.Seconds(stepSpacingSec);
        yield return Next(FrogEatWorm(), fading: scene);
    }

    private IEnumerator<Wait> FrogEatWorm()
    {
        Node scene = Scene("frogEatWorm", comesNext: "cutTwig");
        var frog = scene.FindInChild<DragFrog>("dragFrog");
        // Has to be read before PlayMusic replaces it, or the frog's own track would be "restored"
        // at the end of the step.
        SoundType musicBefore = Audio.nowMusicType;
        Audio.PlayMusic(b12_frogGameBg);
        yield return Wait.For(ShowFrozen(scene));
        yield return WorkDone(frog);

        yield return GoHome(frog);
        FlyOut(frog);
        Audio.PlayMusic(musicBefore);
        MyFlurry.LogEvent("花园猫完成吃虫子的次数");
        yield return Wait.Seconds(stepSpacingSec);
        BackgroundOf(scene).Play("dian2");
        yield return Wait.Seconds(1);
        yield return Next(CutTwig(), fading: scene);
    }

    /// <summary>
    /// Same shape as FrogEatWorm, but the music stays and no background clip follows the work.
    /// </summary>
    private IEnumerator<Wait> CutTwig()
    {
        Node scene = Scene("cutTwig", comesNext: "lookHand");
        var shears = scene.FindInChild<CutTwigHand>("twigHand");
        yield return Wait.For(ShowFrozen(scene));
        yield return WorkDone(shears);

        yield return GoHome(shears);
        FlyOut(shears);
        MyFlurry.LogEvent("花园猫完成剪树枝的次数");
        yield return Wait.Seconds(stepSpacingSec);
        yield return Next(LookHand(), fading: scene);
    }

    /// <summary>
    /// Calling this builds the rest of the chain at once: GoSpa() is evaluated as an argument, and
    /// WalkIn() within it. WalkIn is an iterator, so its body, with its events and sounds, runs
    /// only when it is stepped through.
    /// </summary>
    private IEnumerator<Wait> LookHand() => ClipStep("lookHand", GoSpa(), comesNext: "goSpa",
        scene => PlayScene(scene, onUnfreeze: () => Audio.PlaySound(b07_catSad, delay: 1)));

    private IEnumerator<Wait> GoSpa() => ClipStep("goSpa", WalkIn(), comesNext: "walkIn",
        scene => PlayScene(scene, alongside: b10_catWalk));

    private IEnumerator<Wait> WalkIn()
    {
        Node scene = Scene("walkIn");
        // Raised before the clip so that loading can go on while it plays; onFin has to wait until
        // the clip is over.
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
        // Without this the background would stay on its first pose, and the tool that arrives with
        // the clip would never come in.
        background.TimeScale = 1;
    }
}
