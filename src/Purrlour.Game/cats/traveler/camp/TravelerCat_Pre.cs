/*
 * Runs the camp morning as a chain of coroutines that OnStart begins with the sunrise. A step
 * shows its scene, waits for a clip to end or for the scene's own onFin, then starts the next
 * step, often before its own scene is gone, so that two scenes overlap for a while. Steps that are
 * only a clip go through ClipStep, while those the player takes part in are written out. The last
 * step reports to the listeners added in Listen, so Listen must be called before that step plays.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Traveler;

/// <summary>
/// A morning at the camp: sunrise, out of the tent, coffee made and drunk, leaves laid in the notebook, the tent packed,
/// and down the hill on sore feet to the spa. Each step starts the next while it fades out itself.
/// </summary>
public sealed class TravelerCat_Pre : CareStage
{
    private static readonly SceneSlot<TravelerCat_Pre> _instance = new();

    /// <summary>Raised as the last clip starts moving, in time for the spa to be made.</summary>
    public Action? toLoadNextOne;

    /// <summary>Raised as the last clip ends.</summary>
    public Action? onFin;

    public static TravelerCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    /// <summary>
    /// The slot is filled on creation and emptied on destruction, so instance is null outside that
    /// span and callers must allow for it.
    /// </summary>
    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy() => _instance.Value = null;

    protected override void OnStart() => StartRoutine(Next_Sunrise());

    private IEnumerator<Wait> Next_Sunrise()
    {
        Node scene = Scene("sunrise", comesNext: "outTent");
        scene.Show();
        TrackEntry clip = scene.GetBelow<Skeleton>()!.Play("1");
        clip.Fade = 0;
        yield return clip;

        scene.Get<FadeAnim>()!.FadeFrom1To0(1);
        // Started before the one-second wait, so the tent scene is already running while the
        // sunrise fades; the sunrise is hidden only when that second is over.
        StartRoutine(Next_OutTent());
        yield return Wait.Seconds(1);
        scene.Hide();
    }

    /// <summary>
    /// Next_MakeCoffee() only builds its enumerator here: as an iterator method, it runs none of
    /// its body, and shows no coffee, until the enumerator is first advanced.
    /// </summary>
    private IEnumerator<Wait> Next_OutTent() => ClipStep("outTent", Next_MakeCoffee(), "makeCoffee", scene =>
        PlayScene(scene, "2", () =>
        {
            Audio.PlaySound(f01_openTent);
            Audio.PlaySound(f02_stretch, 4);
            this.ThisDelayCall(8.67f, () =>
            {
                int walk = Audio.PlaySound(f02_walk);
                this.ThisDelayCall(2, () => Audio.StopSound(walk));
            });
        }));

    private IEnumerator<Wait> Next_MakeCoffee()
    {
        var coffee = Scene("makeCoffee", comesNext: "drinkCoffee").Get<Tr_MakeCoffee>()!;
        coffee.Node.Show();
        yield return Raised(ref coffee.onFin);

        var drink = Scene("drinkCoffee", comesNext: "leavesPuzzle").Get<Tr_DrinkCoffee>()!;
        drink.Node.Show();
        // The coffee scene stays up for the drinking scene's first second. Listening to
        // drink.onFin begins only after that, so the drinking must not finish sooner.
        yield return Wait.Seconds(1);

        coffee.Node.Hide();
        yield return Raised(ref drink.onFin);

        StartRoutine(Next_LeavesPuzzle());
    }

    private IEnumerator<Wait> Next_LeavesPuzzle()
    {
        var puzzle = Scene("leavesPuzzle", comesNext: "packupTent").Get<Tr_LeavesPuzzle>()!;
        puzzle.Node.Show();
        puzzle.SetLeavesCanTouch(false);
        yield return Wait.Seconds(1);

        puzzle.SetLeavesCanTouch(true);
        yield return Raised(ref puzzle.onFin);

        yield return Wait.Seconds(3);
        yield return Next(Next_PackUpTent(), fading: puzzle.Node);
    }

    private IEnumerator<Wait> Next_PackUpTent()
    {
        var tent = Scene("packupTent", comesNext: "walkDown").Get<Tr_PackupTent>()!;
        tent.Node.Show();
        yield return Wait.Seconds(1);

        // Packing starts before onFin is listened to, so StartPackUp must not raise it during the
        // call itself.
        tent.StartPackUp();
        yield return Raised(ref tent.onFin);

        yield return Wait.Seconds(1);
        StartRoutine(Next_WalkDown());
        // The tent scene is faded, never hidden.
        tent.Node.Get<FadeAnim>()!.FadeFrom1To0(1);
    }

    private IEnumerator<Wait> Next_WalkDown() => ClipStep("walkDown", Next_FindSpa(), "findSpa", scene =>
        PlayScene(scene, onUnfreeze: () =>
        {
            // A looped sound does not end by itself, so its id is kept and it is stopped at 3.5 s,
            // one second before the sore-feet sound at 4.5 s.
            int walk = Audio.PlaySound(f27_walk, loop: true);
            this.ThisDelayCall(3.5f, () => Audio.StopSound(walk));
            Audio.PlaySound(f28_feetHurt, 4.5f);
            Audio.PlaySound(f29_putOutTelescope, 9.3f);
        }));

    private IEnumerator<Wait> Next_FindSpa() => ClipStep("findSpa", Next_HaveAIdea(), "haveAIdea");

    private IEnumerator<Wait> Next_HaveAIdea() => ClipStep("haveAIdea", Next_WalkToSpa(), "walkToSpa", scene =>
        PlayScene(scene, onUnfreeze: () => Audio.PlaySound(f30_HaveAnIdea, 1.86f)));

    private IEnumerator<Wait> Next_WalkToSpa()
    {
        Node scene = Scene("walkToSpa");
        // Filled in when the clip unfreezes and read after it ends, so it lives outside the
        // callback.
        int walk = -1;
        yield return PlayScene(scene, onUnfreeze: () =>
        {
            walk = Audio.PlaySound(f31_walk, loop: true);
            toLoadNextOne?.Invoke();
        });
        Audio.StopSound(walk);
        scene.Get<FadeAnim>()!.FadeFrom1To0(1);
        // Raised with the fade only just begun: this object must last another second for the scene
        // to be hidden.
        onFin?.Invoke();
        yield return Wait.Seconds(1);
        scene.Hide();
    }
}
