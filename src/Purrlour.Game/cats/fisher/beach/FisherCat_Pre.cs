/*
 * Plays the beach stage as a chain of coroutines, one for each scene. OnStart begins with the
 * walk; a step opens its scene, waits for a clip or for the player to finish a game, then hands
 * the next step and its own scene to Next. Steps that only play a clip go through ClipStep, while
 * the games are awaited through their onFin. The name given as comesNext is the scene that the
 * following step opens, so the two must be changed together. Listen connects the stage's two
 * events to the cues, and the last step raises them.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Fisher;

/// <summary>A day at the beach: the boat painted, the net hauled, the catch put away and the net mended. Each step
/// starts the next.</summary>
public sealed class FisherCat_Pre : CareStage
{
    public const float stepSpacingSec = 1;

    /// <summary>
    /// Filled in OnCreate, so instance is null until the stage has been created.
    /// </summary>
    private static readonly SceneSlot<FisherCat_Pre> _instance = new();

    /// <summary>Raised as the last clip is let go, in time for the spa to be loaded.</summary>
    public Action? toLoadNextOne;

    /// <summary>
    /// Raised when the enterSpa clip has played, before that scene fades away.
    /// </summary>
    public Action? onFin;

    public static FisherCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The fisher's own sad voice as it finds the net torn, in place of the one that the table shares.</summary>
    private static AudioClip NetTornVoice => MyAddressables.Load<AudioClip>("fisher/sounds/voice.sound#netTorn")!;

    /// <summary>The other way to mend the net, which no step reaches.</summary>
    public IEnumerator<Wait> Next_SutureWeb()
    {
        // It leads on to the same step as Next_BlockGame does, so either can follow the torn net
        // without a change to the rest of the chain.
        Node scene = Scene("sutureWeb", comesNext: "sailing");
        var game = scene.Get<Fi_SutureWeb>()!;
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartSutureWeb();
        yield return Raised(ref game.onFin);
        yield return Next(Next_Sailing(), fading: scene);
    }

    /// <summary>
    /// Handlers are added rather than replaced, so a second call with the same cues would make each
    /// of them fire twice.
    /// </summary>
    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnStart() => StartRoutine(Next_WalkOnBeach());

    private static Skeleton SkeletonOf(Node scene) => scene.GetBelow<Skeleton>(includeInactive: true)!;

    private IEnumerator<Wait> Next_WalkOnBeach()
    {
        Node scene = Scene("walkOnBeach", comesNext: "sigh");
        scene.Show();
        TrackEntry walk = SkeletonOf(scene).Play("moren");
        // A looping sound has no end of its own, so its id is kept and the sound is stopped when
        // the walk clip is over.
        int sound = Audio.PlaySound(d02_walkOnBeach, loop: true);
        yield return walk;
        Audio.StopSound(sound);
        yield return Next(Next_Sigh(), fading: scene);
    }

    /// <summary>
    /// Next_Paint() is an iterator, so creating it here runs none of its body; the boat's scene is
    /// not touched until the routine is first advanced.
    /// </summary>
    private IEnumerator<Wait> Next_Sigh() => ClipStep("sigh", Next_Paint(), comesNext: "paintBoat", scene =>
    {
        Audio.PlaySound(d03_sigh, delay: 0.5f);
        return PlayScene(scene);
    });

    private IEnumerator<Wait> Next_Paint()
    {
        Node scene = Scene("paintBoat", comesNext: "showPaintBoat");
        var hand = scene.FindInChild<Fi_PaintBoatHand>("paintHand");
        scene.Show();
        hand.FlyIn(delay: stepSpacingSec);
        yield return Wait.Seconds(stepSpacingSec);
        // Touch is shut when the delay given to FlyIn has run out and opened a second later, so
        // painting can start about two seconds after the scene is shown.
        hand.SetCanTouch(false);
        yield return Wait.Seconds(stepSpacingSec);
        hand.SetCanTouch(true);
        yield return WorkDone(hand);

        // The hand is brought home before it flies out, so that it leaves from the same place
        // wherever the player let go.
        yield return GoHome(hand);
        FlyOut(hand, Fi_PaintBoatHand.LeavingDepth);
        yield return Wait.Seconds(stepSpacingSec);
        // The zoom takes half of the second that follows; the other half holds the enlarged
        // picture before the fade.
        scene.TweenScale(1.1f, 0.5f, Ease.Linear);
        yield return Wait.Seconds(stepSpacingSec);
        yield return Next(Next_ShowPaintedBoat(), fading: scene);
    }

    private IEnumerator<Wait> Next_ShowPaintedBoat()
    {
        Node scene = Scene("showPaintBoat", comesNext: "catchFish");
        yield return PlayScene(scene, "moren2");
        Skeleton boat = SkeletonOf(scene);
        // The looping clip never completes, so it is given a fixed five seconds instead of being
        // awaited; moren3 then ends the scene.
        boat.Play("moren", loop: true);
        Audio.PlaySound(d05_paintBoatFin);
        yield return Wait.Seconds(5);
        yield return boat.Play("moren3");
        yield return Next(Next_CatchFish(), fading: scene);
    }

    private IEnumerator<Wait> Next_CatchFish()
    {
        Node scene = Scene("catchFish", comesNext: "pickupFish");
        var game = scene.Get<Fi_CatchFish>()!;
        scene.Show();
        // The event is passed by ref because the wait has to attach itself to the game's own
        // field, which may still be null. This game has no start call here: showing the scene is
        // enough.
        yield return Raised(ref game.onFin);
        yield return Next(Next_PickupFish(), fading: scene);
    }

    private IEnumerator<Wait> Next_PickupFish()
    {
        Node scene = Scene("pickupFish", comesNext: "noticeWebBroken");
        var game = scene.Get<Fi_PickupFish>()!;
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartPickupFish();
        // Listening begins only after StartPickupFish has returned. A game that raised onFin
        // inside its start call would not be heard, and the chain would stop here.
        yield return Raised(ref game.onFin);
        yield return Wait.Seconds(stepSpacingSec);
        yield return Next(Next_NoticeWebBroken(), fading: scene);
    }

    private IEnumerator<Wait> Next_NoticeWebBroken() => ClipStep("noticeWebBroken", Next_BlockGame(), comesNext: "blockGame",
        scene => PlayScene(scene, "moren2", onUnfreeze: () => Audio.PlaySound(NetTornVoice)));

    private IEnumerator<Wait> Next_BlockGame()
    {
        Node scene = Scene("blockGame", comesNext: "sailing");
        var game = scene.Get<Fi_BlockGame>()!;
        scene.Show();
        yield return Wait.Seconds(stepSpacingSec);
        game.StartGame();
        yield return Raised(ref game.onFin);
        yield return Next(Next_Sailing(), fading: scene);
    }

    /// <summary>
    /// The arguments are evaluated at once, so calling this also calls Next_LookIntoMirror,
    /// Next_WalkOut and Next_EnterSpa in turn. Code put directly in those methods, outside their
    /// lambdas, would run before the sailing is seen.
    /// </summary>
    private IEnumerator<Wait> Next_Sailing() => ClipStep("sailing", Next_LookIntoMirror(), comesNext: "lookIntoMirror",
        scene => PlayScene(scene, alongside: d10_sailing));

    private IEnumerator<Wait> Next_LookIntoMirror() => ClipStep("lookIntoMirror", Next_WalkOut(), comesNext: "walkOut",
        scene => PlayScene(scene, onUnfreeze: () => Audio.PlaySound(d11_lookIntoMiror, delay: 1)));

    private IEnumerator<Wait> Next_WalkOut() => ClipStep("walkOut", Next_EnterSpa(), comesNext: "enterSpa",
        scene => PlayScene(scene, onUnfreeze: () => Audio.PlaySound(d12_walkOutBeach)));

    private IEnumerator<Wait> Next_EnterSpa()
    {
        Node scene = Scene("enterSpa");
        yield return PlayScene(scene, onUnfreeze: () => toLoadNextOne?.Invoke());
        onFin?.Invoke();
        yield return FadeAway(scene);
    }
}
