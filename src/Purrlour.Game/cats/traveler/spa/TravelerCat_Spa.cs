using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The traveler's foot spa. This holds what its steps share: the skip button at the top-right corner, the meow and the
/// massage's sounds. It plays no music.
/// The bath, the care of the feet and the claws, then the massage, the tea and the walk home through the woods.
/// </summary>
public sealed partial class TravelerCat_Spa : CareStage
{
    public const float jumpBtnHiddenY = 2.7f, jumpBtnShownY = -0.52f;

    private static readonly SceneSlot<TravelerCat_Spa> _instance = new();

    public Node ruPar = null!;
    public MyCollButton jumpBtn = null!;

    /// <summary>Raised as the last clip ends.</summary>
    public Action? onFinAll;

    /// <summary>Raised 2 s before the last clip ends.</summary>
    public Action? toShowLofi;

    /// <summary>Raised as the traveler walks out of the door, so that the gallery's scene is ready when it opens.</summary>
    public Action? toReadyLofi;

    public int massageSoundId, audioId_walk;

    public static TravelerCat_Spa? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The traveler's meow, one of its two, after a delay.</summary>
    public static void PlaySound_Miao(float delay) => Audio.PlaySound(AudioManager.RandomSoundType(f67_miao1, f67_miao2), delay);

    /// <summary>Slides the skip button in from above the corner, or out again.</summary>
    public void ShowHideJumpBtn(bool isShow)
    {
        Node button = jumpBtn.Node;
        if (isShow)
        {
            button.Show();
            button.SetLocalPosY(jumpBtnHiddenY);
            button.TweenLocalY(jumpBtnShownY, 0.5f, Ease.OutBack);
            return;
        }

        jumpBtn.canClick = false;
        button.TweenLocalY(jumpBtnHiddenY, 0.5f, Ease.InBack).OnComplete(() =>
        {
            jumpBtn.canClick = true;
            button.Hide();
        });
    }

    /// <summary>One massage sound after another, each drawn anew, until the one playing is stopped by its id.</summary>
    public void PlayMassageSound()
    {
        massageSoundId = Audio.PlaySound(AudioManager.RandomSoundType(f72_massage1, f72_massage2));
        if (Audio.GetAudioSourceItem(massageSoundId) is { } source)
            source.onComplete += PlayMassageSound;
    }

    /// <summary>Only the visit listens for the end; the lofi relay is added beside any other listener.</summary>
    public override void Listen(StageCues cues)
    {
        onFinAll = cues.Over;
        toReadyLofi += cues.ReadyLofi;
        toShowLofi += cues.ShowLofi;
    }

    protected override void OnCreate() => _instance.Value = this;

    protected override void OnDestroy() => _instance.Value = null;

    protected override void OnStart()
    {
        // The camping music stops where it is as the spa is shown, and no other starts.
        Audio.musicAudioSource.Pause();
        ruPar = Node.FindInChild("ruPar");
        jumpBtn = ruPar.FindInChild<MyCollButton>("jumpBtn");
        SceneProperty screen = SceneProperty.Instance;
        ruPar.LocalPosition = new Vector3(screen.HalfScreenWidth_World, screen.HalfScreenHeight_World, -10);
        jumpBtn.Node.Hide();
        StartRoutine(Next_ManagerComeOver());
    }

    private IEnumerator<Wait> Next_ManagerComeOver() => ClipStep("managerComeOver", Next_AddWater(), "addWater", scene =>
        PlayScene(scene, "1", () => Audio.PlaySound(f32_walkWithPot)));

    private IEnumerator<Wait> Next_AddWater()
    {
        var bath = Scene("addWater", comesNext: "addMedicine").Get<Tr_AddWater>()!;
        bath.Node.Show();
        yield return Raised(ref bath.onFin);

        StartRoutine(Next_AddMedicine());
    }

    private IEnumerator<Wait> Next_AddMedicine()
    {
        var salt = Scene("addMedicine", comesNext: "comfortable").Get<Tr_AddMedicine>()!;
        salt.Node.Show();
        yield return Raised(ref salt.onFin);

        Node scene = Scene("comfortable");
        TrackEntry clip = FadeIn(scene, "6");
        yield return Wait.Seconds(1);

        Scene("addWater").Hide();
        salt.Node.Hide();
        scene.SetPosZ(0);
        clip.TimeScale = 1;
        Audio.PlaySound(f39_catHappy);
        yield return clip;

        yield return Next(Next_CleanFoam(), fading: scene);
    }

    internal IEnumerator<Wait> Next_CleanFoam()
    {
        var foam = Scene("cleanFoam", comesNext: "sprayMedicine").Get<Tr_CleanFoam>()!;
        foam.Node.Show();
        yield return Raised(ref foam.onFin);

        StartRoutine(Next_SprayMedicine());
        yield return Wait.Seconds(1);

        foam.Node.Hide();
    }

    /// <summary>The spray comes in front of the foam, which is hidden behind it a second later.</summary>
    internal IEnumerator<Wait> Next_SprayMedicine()
    {
        var spray = Scene("sprayMedicine", comesNext: "cutHair").Get<Tr_SprayMedicine>()!;
        spray.Node.Show();
        spray.Node.SetPosZ(-10);
        yield return Wait.Seconds(1);

        spray.Node.SetPosZ(0);
        yield return Raised(ref spray.onFin);

        spray.Node.Get<FadeAnim>()!.FadeFrom1To0(1);
        StartRoutine(Next_CutHair());
        yield return Wait.Seconds(1);

        spray.Node.Hide();
    }

    internal IEnumerator<Wait> Next_CutHair()
    {
        var claws = Scene("cutHair", comesNext: "applyNailPolish").Get<Tr_CutHair>()!;
        claws.Node.Show();
        yield return Raised(ref claws.onFin);

        StartRoutine(Next_ApplyNailPolish());
        yield return Wait.Seconds(1);

        claws.Node.Hide();
    }

    /// <summary>
    /// The polish fades in over the claws; when it is done the attendant comes back to admire it, from the first frame
    /// of its clip, never from where it stood at the start.
    /// </summary>
    internal IEnumerator<Wait> Next_ApplyNailPolish()
    {
        var polish = Scene("applyNailPolish", comesNext: "managerComeOver").Get<Tr_ApplyNailPolish>()!;
        var fade = polish.Node.Get<FadeAnim>()!;
        polish.Node.Show();
        polish.Node.SetPosZ(-5);
        fade.SetFade(0);
        fade.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        polish.Node.SetPosZ(0);
        yield return Raised(ref polish.onFin);

        Node manager = Scene("managerComeOver", comesNext: "applyOil");
        Skeleton skeleton = manager.Children[0].Get<Skeleton>()!;
        manager.Show();
        TrackEntry admire = skeleton.Freeze("12_3");
        PlaySound_Miao(2);
        var managerFade = manager.Get<FadeAnim>()!;
        managerFade.SetFade(0);
        manager.SetPosZ(-8);
        managerFade.FadeTween(0, 1, 1);
        skeleton.PoseNow();
        yield return Wait.Seconds(1);

        polish.Node.Hide();
        admire.TimeScale = 1;
        yield return admire;

        managerFade.FadeTween(1, 0, 1);
        StartRoutine(Next_ApplyOil());
        yield return Wait.Seconds(1);

        manager.SetPosZ(0);
        manager.Hide();
    }

    /// <summary>The oil shows under the fading attendant.</summary>
    internal IEnumerator<Wait> Next_ApplyOil()
    {
        var oil = Scene("applyOil", comesNext: "massage").Get<Tr_ApplyOil>()!;
        oil.Node.Show();
        yield return Raised(ref oil.onFin);

        StartRoutine(Next_Massage());
        yield return Wait.Seconds(1);

        oil.Node.Hide();
    }

    /// <summary>Shows a scene frozen on its clip's first pose, fading in over the scene still shown.</summary>
    private static TrackEntry FadeIn(Node scene, string clip) =>
        FadeIn(scene, scene.Children[0].Get<Skeleton>()!, clip);

    private static TrackEntry FadeIn(Node scene, Skeleton skeleton, string clip)
    {
        scene.Show();
        TrackEntry entry = skeleton.Freeze(clip);
        var fade = scene.Get<FadeAnim>()!;
        fade.SetFade(0);
        scene.SetPosZ(-8);
        fade.FadeTween(0, 1, 1);
        return entry;
    }
}
