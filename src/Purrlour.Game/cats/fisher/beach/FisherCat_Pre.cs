using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Fisher;

/// <summary>A day at the beach: the boat painted, the net hauled, the catch put away and the net mended. Each step
/// starts the next.</summary>
public sealed class FisherCat_Pre : BasicEntity
{
    public const float stepSpacingSec = 1;

    private static readonly SceneSlot<FisherCat_Pre> _instance = new();

    /// <summary>Raised as the last scene begins, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    public Action? onFin;

    public static FisherCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The other way to mend the net, which no step reaches.</summary>
    public IEnumerator<Wait> Next_SutureWeb()
    {
        Node scene = Node.FindInChild("sutureWeb");
        var game = scene.Get<Fi_SutureWeb>()!;
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartSutureWeb();
        yield return Raised(ref game.onFin);
        StartRoutine(Next_Sailing());
        yield return FadeAway(scene);
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnStart() => StartRoutine(Next_WalkOnBeach());

    private static Skeleton SkeletonOf(Node scene) => scene.GetBelow<Skeleton>(includeInactive: true)!;

    private Node Scene(string name) => Node.FindInChild(name);

    private IEnumerator<Wait> Next_WalkOnBeach()
    {
        Node scene = Scene("walkOnBeach");
        ComesNext(Scene("sigh"));
        scene.Show();
        TrackEntry walk = SkeletonOf(scene).Play("moren");
        int sound = Audio.PlaySound(d02_walkOnBeach, loop: true);
        yield return walk;
        Audio.StopSound(sound);
        StartRoutine(Next_Sigh());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_Sigh()
    {
        Node scene = Scene("sigh");
        ComesNext(Scene("paintBoat"));
        Audio.PlaySound(d03_sigh, delay: 0.5f);
        yield return PlayScene(scene);
        StartRoutine(Next_Paint());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_Paint()
    {
        Node scene = Scene("paintBoat");
        var hand = scene.FindInChild<Fi_PaintBoatHand>("paintHand");
        ComesNext(Scene("showPaintBoat"));
        scene.Show();
        hand.FlyIn(Fi_PaintBoatHand.Depth, delay: stepSpacingSec);
        yield return Wait.Seconds(stepSpacingSec);
        hand.SetCanTouch(false);
        yield return Wait.Seconds(stepSpacingSec);
        hand.SetCanTouch(true);
        yield return WorkDone(hand);

        yield return GoHome(hand);
        FlyOut(hand, Fi_PaintBoatHand.LeavingDepth);
        yield return Wait.Seconds(stepSpacingSec);
        scene.TweenScale(1.1f, 0.5f, Ease.Linear);
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(Next_ShowPaintedBoat());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_ShowPaintedBoat()
    {
        Node scene = Scene("showPaintBoat");
        ComesNext(Scene("catchFish"));
        yield return PlayScene(scene, "moren2");
        Skeleton boat = SkeletonOf(scene);
        boat.Play("moren", loop: true);
        Audio.PlaySound(d05_paintBoatFin);
        yield return Wait.Seconds(5);
        yield return boat.Play("moren3");
        StartRoutine(Next_CatchFish());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_CatchFish()
    {
        Node scene = Scene("catchFish");
        var game = scene.Get<Fi_CatchFish>()!;
        ComesNext(Scene("pickupFish"));
        scene.Show();
        yield return Raised(ref game.onFin);
        StartRoutine(Next_PickupFish());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_PickupFish()
    {
        Node scene = Scene("pickupFish");
        var game = scene.Get<Fi_PickupFish>()!;
        ComesNext(Scene("noticeWebBroken"));
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartPickupFish();
        yield return Raised(ref game.onFin);
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(Next_NoticeWebBroken());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_NoticeWebBroken()
    {
        Node scene = Scene("noticeWebBroken");
        ComesNext(Scene("blockGame"));
        yield return PlayScene(scene, "moren2", onUnfreeze: () => Audio.PlaySound(b07_catSad));
        StartRoutine(Next_BlockGame());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_BlockGame()
    {
        Node scene = Scene("blockGame");
        var game = scene.Get<Fi_BlockGame>()!;
        ComesNext(Scene("sailing"));
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartGame();
        yield return Raised(ref game.onFin);
        StartRoutine(Next_Sailing());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_Sailing()
    {
        Node scene = Scene("sailing");
        ComesNext(Scene("lookIntoMirror"));
        yield return PlayScene(scene, alongside: d10_sailing);
        StartRoutine(Next_LookIntoMirror());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_LookIntoMirror()
    {
        Node scene = Scene("lookIntoMirror");
        ComesNext(Scene("walkOut"));
        yield return PlayScene(scene, onUnfreeze: () => Audio.PlaySound(d11_lookIntoMiror, delay: 1));
        StartRoutine(Next_WalkOut());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_WalkOut()
    {
        Node scene = Scene("walkOut");
        ComesNext(Scene("enterSpa"));
        yield return PlayScene(scene, onUnfreeze: () => Audio.PlaySound(d12_walkOutBeach));
        StartRoutine(Next_EnterSpa());
        yield return FadeAway(scene);
    }

    private IEnumerator<Wait> Next_EnterSpa()
    {
        Node scene = Scene("enterSpa");
        yield return PlayScene(scene, onUnfreeze: () => toLoadNextOne?.Invoke());
        onFin?.Invoke();
        yield return FadeAway(scene);
    }
}
