namespace Purrlour.Game.Traveler;

/// <summary>
/// Oils both feet, the right first: the dropper puts a drop on each spot, then the rubbing hand rubs the oil in. The
/// left foot can be skipped; either way <see cref="onFin"/> comes once.
/// </summary>
public sealed class Tr_ApplyOil : Component
{
    public const float rightFootOutX = 25.93f, slideSeconds = 0.4f, handDepth = 14, skipSeconds = 1;

    /// <summary>The routine of the whole step, which a skip ends where it is.</summary>
    private const string Run = "run";

    /// <summary>The dropper's entry, which runs here and a skip also ends.</summary>
    private const string DropperEntry = "dropperEntry";

    public Node _lFootTf = null!, _rFootTf = null!;

    /// <summary>The foot being oiled.</summary>
    public Node nowFootTf = null!;

    public Tr_Ao_OilDrop oilDrop = null!;
    public Tr_Ao_RubHand rubHand = null!;

    public Action? onFin;

    private static float Below => -handDepth - SceneProperty.Instance.HalfScreenHeight_World;

    /// <summary>A spot's name gives two slots of the foot: the first is hidden as oiling starts, the second shows the oil.</summary>
    public static string[] SlotsOf(Node spot) => spot.Name.Split(',');

    /// <summary>Readies the current foot: each spot's first slot is hidden, and its oil slot has its picture but no colour yet.</summary>
    public void InitFootOil()
    {
        Skeleton foot = nowFootTf.GetBelow<Skeleton>(includeInactive: true)!;
        foreach (Node spot in nowFootTf.FindInChild("oilTars").Children)
        {
            string[] slots = SlotsOf(spot);
            foot.FadeSlot(slots[0], 0);
            if (foot.FindSlot(slots[1]) is not { } oil)
                continue;
            if (oil.Attachments.Count > 0)
                oil.Attachment = oil.Attachments[0];
            oil.Color = Color.White.WithAlpha(0);
        }
    }

    protected override void OnStart() => StartRoutine(Run, Oil());

    private IEnumerator<Wait> Oil()
    {
        _lFootTf = Node.FindInChild("lFoot");
        _rFootTf = Node.FindInChild("rFoot");
        nowFootTf = _rFootTf;
        oilDrop = Node.FindInChild<Tr_Ao_OilDrop>("oilDrop");
        rubHand = Node.FindInChild<Tr_Ao_RubHand>("rubHand");
        InitFootOil();
        yield return Wait.Seconds(1);

        yield return Wait.For(OilFoot());

        yield return Steps.GoHome(rubHand);
        yield return rubHand.Travel(rubHand.Node.TweenLocalY(Below, 0.8f, Ease.InBack));

        rubHand.Node.Hide();
        yield return Wait.Seconds(1);

        nowFootTf = _lFootTf;
        Tween slide = FootCare.SlideFeet(_rFootTf, _lFootTf, rightFootOutX, slideSeconds);
        InitFootOil();
        yield return slide;

        _rFootTf.Hide();
        FootCare.OfferSkip(Skip);
        yield return Wait.Seconds(1);

        yield return Wait.For(OilFoot());

        yield return Steps.GoHome(rubHand);
        yield return rubHand.Travel(rubHand.Node.TweenLocalY(Below, 0.8f, Ease.InBack));

        rubHand.Node.Hide();
        TravelerCat_Spa.instance!.ShowHideJumpBtn(false);
        yield return Wait.Seconds(1);
        onFin?.Invoke();
    }

    /// <summary>The drops on the current foot, then the rubbing hand, until it has rubbed the oil in.</summary>
    private IEnumerator<Wait> OilFoot()
    {
        Vector3 remembered = oilDrop.Node.LocalPosition;
        oilDrop.Node.Show();
        oilDrop.SetTarFoot(nowFootTf);
        StartRoutine(DropperEntry, oilDrop.PreAnim());
        yield return Steps.Raised(ref oilDrop.onWorkFin);

        yield return oilDrop.Travel(oilDrop.Node.TweenLocalPosition(remembered, 0.5f, Ease.InOutSine));
        yield return Wait.For(oilDrop.EdAnim());

        oilDrop.Node.Hide();
        rubHand.Node.Show();
        rubHand.SetTarFoot(nowFootTf);
        rubHand.Node.SetLocalPosY(Below);
        yield return rubHand.Travel(rubHand.Node.TweenLocalY(rubHand.showLPos.Y, 0.8f, Ease.OutBack));

        // Its finish on the right foot left it untouchable.
        if (nowFootTf == _lFootTf)
            rubHand.SetCanTouch(true);
        yield return Steps.Raised(ref rubHand.onWorkFin);
    }

    /// <summary>Shows the left foot oiled and ends the step a second later; nothing of its run, nor the dropper's entry
    /// with its sound still to come, goes on.</summary>
    private void Skip()
    {
        StopRoutines(Run);
        StopRoutines(DropperEntry);
        AudioManager.Instance.StopSound(oilDrop.delayedSoundId);
        FootCare.BeginSkip();
        oilDrop.Node.Hide();
        rubHand.Node.Hide();

        Skeleton foot = nowFootTf.GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry rubbed = foot.Play("13_3roucuo");
        (rubbed.Fade, rubbed.TimeScale) = (0, 0);
        foreach (Node spot in nowFootTf.FindInChild("oilTars").Children)
        {
            foot.FindSlot(SlotsOf(spot)[1])!.Color = new Color(0, 0, 0, 0);
            spot.FindInChild<Particles>("finStar").Play();
            spot.FindInChild("oil").Hide();
        }

        this.ThisDelayCall(skipSeconds, () => onFin?.Invoke());
    }
}
