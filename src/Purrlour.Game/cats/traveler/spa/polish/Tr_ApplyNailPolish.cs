namespace Purrlour.Game.Traveler;

/// <summary>
/// Paints the claws of both feet, the right first, with the polish hand. The left foot can be skipped; either way
/// <see cref="onFin"/> comes once.
/// </summary>
public sealed class Tr_ApplyNailPolish : Component
{
    public const float rightFootOutX = 27.13f, slideSeconds = 0.4f, outDepth = 6, skipSeconds = 1;

    /// <summary>The routine of the whole step, which a skip ends where it is.</summary>
    private const string Run = "run";

    public Node _lFootTf = null!, _rFootTf = null!;

    /// <summary>The foot being painted.</summary>
    public Node nowFootTf = null!;

    public Tr_Np_PolishHand polishHand = null!;

    public Action? onFin;

    public bool isLeftFoot => nowFootTf == _lFootTf;

    private static float Below => -outDepth - SceneProperty.Instance.HalfScreenHeight_World;

    /// <summary>Each target is named after the slots, separated by ",", that show the polish of one claw.</summary>
    public static string[] SlotsOf(Node target) => target.Name.Split(',');

    /// <summary>Gives every claw of a foot the same opacity of polish.</summary>
    public static void SetPolish(Node footTf, float alpha)
    {
        Skeleton foot = footTf.GetBelow<Skeleton>(includeInactive: true)!;
        foreach (Node target in footTf.FindInChild("polishTar").Children)
        {
            foreach (string slot in SlotsOf(target))
                foot.FadeSlot(slot, alpha);
        }
    }

    protected override void OnStart() => StartRoutine(Run, Paint());

    private IEnumerator<Wait> Paint()
    {
        _lFootTf = Node.FindInChild("lFoot");
        _rFootTf = Node.FindInChild("rFoot");
        nowFootTf = _rFootTf;
        polishHand = Node.FindInChild<Tr_Np_PolishHand>("polishHand");
        SetPolish(_rFootTf, 0);
        yield return Wait.Seconds(1);

        // The right foot. The hand's own first frame brings it in and shows the polish.
        polishHand.Node.Show();
        polishHand.SetTarFoot(nowFootTf);
        yield return Steps.Raised(ref polishHand.onWorkFin);

        yield return Steps.GoHome(polishHand);
        yield return polishHand.Travel(polishHand.Node.TweenLocalY(Below, 0.8f, Ease.InBack));

        polishHand.Node.Hide();
        polishHand.Node.LocalPosition = polishHand.showLPos;
        nowFootTf = _lFootTf;
        Tween slide = FootCare.SlideFeet(_rFootTf, _lFootTf, rightFootOutX, slideSeconds);
        SetPolish(_lFootTf, 0);
        yield return slide;

        _rFootTf.Hide();
        FootCare.OfferSkip(Skip);
        yield return Wait.Seconds(1);

        // The left foot.
        polishHand.Node.Show();
        polishHand.SetTarFoot(nowFootTf);
        polishHand.SetCanTouch(false);
        Vector3 rest = polishHand.Node.LocalPosition;
        polishHand.Node.SetLocalPosY(Below);
        yield return polishHand.Travel(polishHand.Node.TweenLocalY(rest.Y, 0.8f, Ease.OutBack));

        polishHand.SetCanTouch(true);
        polishHand.StartDelayHint();
        yield return Steps.Raised(ref polishHand.onWorkFin);

        TravelerCat_Spa.instance!.ShowHideJumpBtn(false);
        yield return Steps.GoHome(polishHand);
        yield return polishHand.Travel(polishHand.Node.TweenLocalY(Below, 0.8f, Ease.InBack));

        polishHand.Node.Hide();
        polishHand.Node.LocalPosition = polishHand.showLPos;
        onFin?.Invoke();
    }

    /// <summary>Shows the left foot painted and ends the step a second later; nothing of its run, nor the sound of a
    /// stroke still to come, goes on.</summary>
    private void Skip()
    {
        StopRoutines(Run);
        AudioManager.Instance.StopSound(polishHand.strokeSoundId);
        FootCare.BeginSkip();
        polishHand.Node.Hide();
        SetPolish(nowFootTf, 1);
        this.ThisDelayCall(skipSeconds, () => onFin?.Invoke());
    }
}
