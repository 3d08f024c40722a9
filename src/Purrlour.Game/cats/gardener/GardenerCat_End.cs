using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

/// <summary>The gardener's farewell: paying, a cup of tea, and the walk home.</summary>
public sealed class GardenerCat_End : CareStage
{
    private const float LofiLead = 2;

    public Action? onFin;

    /// <summary>Raised while the cat is still walking, shortly before <see cref="onFin"/>.</summary>
    public Action? toShowLofi;

    /// <summary>Raised as the cat sets off on its walk home, for the lofi scene's art to be made ready meanwhile.</summary>
    public Action? toReadyLofi;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>A plainer way to leave, which nothing starts.</summary>
    public IEnumerator<Wait> Leave1()
    {
        yield return PlayScene(Node.FindInChild("leave"), alongside: b10_catWalk);
        onFin?.Invoke();
    }

    public override void Listen(StageCues cues)
    {
        onFin += cues.Over;
        toShowLofi += cues.ShowLofi;
        toReadyLofi += cues.ReadyLofi;
    }

    /// <summary>The stage is made while the spa ends, and opens on this scene.</summary>
    protected override void OnCreate() => ComesNext(Node.FindInChild("payMoney"));

    protected override void OnStart() => StartRoutine(PayMoney());

    private IEnumerator<Wait> PayMoney() => ClipStep("payMoney", DrinkTea(), comesNext: "drinkTea",
        scene => PlayScene(scene, onUnfreeze: () => Audio.PlaySound(a10_finishHappy)));

    private IEnumerator<Wait> DrinkTea()
    {
        Node scene = Scene("drinkTea", comesNext: "leave");
        yield return PlayScene(scene, "daoshui", onUnfreeze: () =>
        {
            Audio.PlaySound(a14_pourTea, delay: 1.33f);
            Audio.PlaySound(a15_drinkTea1, delay: 6.8f);
            Audio.PlaySound(a15_drinkTea2, delay: 10.33f);
            Audio.PlaySound(a15_drinkTea3, delay: 14.67f);
            Audio.PlaySound(a16_putDownCup, delay: 17.9f);
        });
        MyFlurry.LogEvent("花园猫完成喝茶的次数");
        yield return Next(Leave(), fading: scene);
    }

    private IEnumerator<Wait> Leave()
    {
        Node scene = Scene("leave");
        yield return PlayScene(scene, alongside: b10_catWalk, "chumen");

        TrackEntry walk = scene.GetBelow<Skeleton>()!.Play("zou");
        walk.Fade = 0;
        toReadyLofi?.Invoke();
        int footsteps = Audio.PlaySound(b10_catWalk, loop: true);
        this.ThisDelayCall(4.1f, () => Audio.StopSound(footsteps));
        this.ThisDelayCall(Math.Max(walk.End - LofiLead, DeltaTime), () => toShowLofi?.Invoke());
        Audio.PlaySound(a17_butterfly, delay: 6);
        yield return walk;
        onFin?.Invoke();
    }
}
