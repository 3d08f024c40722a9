using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The attendant's hand with the polish brush. Brought near a claw, the brush goes onto it by itself and paints it; when
/// the only claw left is the foot's first, the foot turns so that it can be reached.
/// </summary>
public sealed class Tr_Np_PolishHand : FootTool
{
    public const float reach = 1.5f, entryDepth = 4.6f, toClawSeconds = 0.3f;
    public const float paintDelay = 1, paintSeconds = 1, turnSeconds = 0.5f;
    public static readonly Vector3 restLPos = new(6.74f, -4.42f, 0);

    public Tr_ApplyNailPolish applyNailPolish = null!;
    public Skeleton skAnim = null!;

    /// <summary>The brush's tip.</summary>
    public Node hitTf = null!;

    public Skeleton foot_skAnim = null!;
    public List<Node> polishTars = [];

    /// <summary>The stroke's sound, which comes a little after the stroke begins.</summary>
    public int strokeSoundId;

    /// <summary>Aims the hand at a foot's claws and makes it ready to paint them.</summary>
    public void SetTarFoot(Node footTf)
    {
        Node polishTar = footTf.FindInChild("polishTar");
        foot_skAnim = footTf.GetBelow<Skeleton>(includeInactive: true)!;
        polishTar.Show();
        polishTars.Clear();
        polishTars.AddRange(polishTar.Children);
        isWorkFin = false;
    }

    /// <summary>Finishes the hand once every claw of its foot has been painted.</summary>
    public void DecFinAll()
    {
        if (polishTars.Exists(target => target.Active))
            return;

        isWorkFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!hitTf.Active)
            return;

        Node? target = polishTars.Find(tar => tar.Active && Vector2.Distance(tar.Position.XY(), hitTf.Position.XY()) < reach);
        if (target is not null)
            StartRoutine(PolistNailAnim(target));
    }

    /// <summary>Paints one claw: the brush lands on it, and its slots take the polish as the stroke goes on.</summary>
    public IEnumerator<Wait> PolistNailAnim(Node polistTar)
    {
        canMove = false;
        polistTar.Hide();
        TrackEntry stroke = skAnim.Play("12_2tu");
        strokeSoundId = Audio.PlaySound(f66_applyNailPolish, 0.67f);
        Vector3 onClaw = polistTar.Position - hitTf.LocalPosition;
        Node.TweenPosition(onClaw with { Z = Node.Position.Z }, toClawSeconds, Ease.InOutSine);

        // The polish belongs to the hand, and goes with it.
        foreach (string slot in Tr_ApplyNailPolish.SlotsOf(polistTar))
        {
            Skeleton foot = foot_skAnim;
            this.TweenValue(() => foot.FindSlot(slot)!.Color.A, alpha => foot.FadeSlot(slot, alpha), 1, paintSeconds,
                Ease.Linear).Delay(paintDelay);
        }

        yield return stroke;

        HoldBrush();
        canMove = true;
        TurnFootIfNeeded();
        DecFinAll();
        if (!isWorkFin && !IsHeld)
            ComeHome();
    }

    protected override void OnStart()
    {
        base.OnStart();
        applyNailPolish = Node.GetAbove<Tr_ApplyNailPolish>()!;
        skAnim = Node.GetBelow<Skeleton>()!;
        hitTf = Node.FindInChild("hit");
        StartRoutine(Entry());
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Shows the polish, then dips down and comes back up with the brush ready.</summary>
    private IEnumerator<Wait> Entry()
    {
        SetCanTouch(false);
        yield return Wait.Frames(3);

        StopDelayHint();
        TrackEntry show = skAnim.Play("12_1");
        Audio.PlaySound(f65_showNailPolish, 2.7f);
        yield return show;

        yield return Travel(Node.TweenLocalY(Steps.Below(entryDepth), 0.8f, Ease.InBack));

        HoldBrush();
        showLPos = restLPos;
        Node.SetLocalPosX(restLPos.X);
        yield return Travel(Node.TweenLocalY(restLPos.Y, 0.8f, Ease.OutBack));

        SetCanTouch(true);
        StartDelayHint();
    }

    private void HoldBrush()
    {
        TrackEntry held = skAnim.Play("12_2tu");
        (held.Fade, held.TimeScale) = (0, 0);
    }

    /// <summary>With only the first claw left, the foot turns it towards the brush, which waits until the turn is over.</summary>
    private void TurnFootIfNeeded()
    {
        if (polishTars.Count < 2 || !polishTars[0].Active || polishTars.Skip(1).Any(target => target.Active))
            return;

        bool left = applyNailPolish.isLeftFoot;
        Node pivot = foot_skAnim.Node.Parent!;
        hitTf.Hide();
        pivot.TweenLocalAngles(new Vector3(0, 0, left ? -25 : 21.7f), turnSeconds, Ease.InOutSine);
        pivot.TweenLocalPosition(new Vector3(left ? -7.93f : 6.28f, -2.01f, pivot.LocalPosition.Z), turnSeconds, Ease.InOutSine)
            .OnComplete(hitTf.Show);
    }
}
