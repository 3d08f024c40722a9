using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The medicine spray: the right foot's redness is sprayed away, the feet change places and the left foot's is, with the
/// skip button offered for it. <see cref="onFin"/> comes once, when the spray has gone.
/// </summary>
public sealed class Tr_SprayMedicine : Component
{
    private const string Run = "sprayRun";

    public const float swapX = 25.9f, swapSeconds = 0.4f, outDepth = 15;

    public Tr_Sh_SprayHand sprayHand = null!;
    public Node lFootTf = null!, rFootTf = null!;
    public Action? onFin;

    private static TravelerCat_Spa Spa => TravelerCat_Spa.instance!;

    private float OutY => -(outDepth + SceneProperty.Instance.HalfScreenHeight_World);

    protected override void OnStart() => StartRoutine(Run, DoSpray());

    private IEnumerator<Wait> DoSpray()
    {
        sprayHand = Node.FindInChild<Tr_Sh_SprayHand>("sprayHand");
        lFootTf = Node.FindInChild("lFoot");
        rFootTf = Node.FindInChild("rFoot");
        yield return Wait.Seconds(1);

        sprayHand.Node.Show();
        sprayHand.SetTarFoot(rFootTf);
        yield return Steps.Raised(ref sprayHand.onWorkFin);

        sprayHand.GoHome();
        yield return Wait.Seconds(0.5f);

        lFootTf.Show();
        Tween going = rFootTf.TweenLocalX(swapX, swapSeconds, Ease.InOutSine);
        lFootTf.TweenLocalX(0, swapSeconds, Ease.InOutSine);
        yield return going;

        rFootTf.Hide();
        Spa.ShowHideJumpBtn(true);
        Spa.jumpBtn.OnMouseClick = null;
        Spa.jumpBtn.OnMouseClick += Skip;
        sprayHand.SetCanTouch(true);
        sprayHand.StartDelayHint();
        sprayHand.SetTarFoot(lFootTf);
        yield return Steps.Raised(ref sprayHand.onWorkFin);

        sprayHand.GoHome();
        yield return Wait.Seconds(0.6f);

        yield return sprayHand.Travel(sprayHand.Node.TweenLocalY(OutY, 0.8f, Ease.InBack));

        sprayHand.Node.Hide();
        Spa.ShowHideJumpBtn(false);
        onFin?.Invoke();
    }

    /// <summary>Shows the left foot soothed and takes the spray away; the step's own run goes no further.</summary>
    private void Skip()
    {
        AudioManager.Instance.PlaySound(skipBtn);
        Spa.ShowHideJumpBtn(false);
        lFootTf.GetBelow<Skeleton>()!.FindSlot(Tr_Sh_SprayHand.rednessSlot)!.Color = new Color(1, 1, 1, 0);

        // Finished before the finger is taken off, so that letting go does not send the spray home to be offered again.
        sprayHand.isWorkFin = true;
        sprayHand.LetGo();
        sprayHand.SetCanTouch(false);
        StopRoutines(Run);
        sprayHand.GoHome().OnComplete(() =>
            sprayHand.Travel(sprayHand.Node.TweenLocalY(OutY, 0.8f, Ease.InBack)).OnComplete(() =>
            {
                sprayHand.Node.Hide();
                onFin?.Invoke();
            }));
    }
}
