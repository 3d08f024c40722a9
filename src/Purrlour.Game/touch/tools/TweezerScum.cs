/*
 * Takes one piece of dirt at a time from grip to towel. As a drag moves, OnTouchDragMoving looks
 * for a piece to Grip; once hittingScumDetail is set, it hands that piece to Pull, which stretches
 * it, lets it slip or starts TearOut. That routine turns canMove off, snaps the piece loose, then
 * goes through Carry, Wipe and CountAsRemoved in that order. Only LoseGrip and CountAsRemoved
 * clear hittingScumDetail, so no second piece is gripped in between.
 */
namespace Purrlour.Game;

/// <summary>Tweezers that stretch each piece of dirt until it tears out, and then wipe it off on a towel.</summary>
public partial class TweezerScum : Tweezers
{
    /// <summary>Within this distance of a piece the tweezers can grip it, and cannot slip off.</summary>
    private const float GripRange = 1;

    private const float TearDistance = 3;
    private const float WidestPullAngle = 70;
    private const float TowelDepth = 8;
    private const float ThumbOpen = -2, ThumbShut = 6;

    public Node towelTf = null!;

    private Node defPar = null!, towelThumbTf = null!, towelInPoint = null!;
    /// <summary>
    /// Must be read before Reset2Def lowers the towel; otherwise it would hold the lowered y, and
    /// Wipe would never bring the towel into view.
    /// </summary>
    private Vector3 towelShowLPos;
    private Sprite rTweezerSR = null!;
    private SortingGroup sortingGroup = null!;
    private int defOrder;
    private int tweezeFinCount;

    public List<ScumDetail> scumDetails { get; private set; } = [];

    /// <summary>The piece that is gripped, being torn out or being wiped off.</summary>
    public ScumDetail? hittingScumDetail { get; private set; }

    protected override Node HintPivot => Node.Parent!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        tweezeFinCount = 0;
        // CountAsRemoved hides scumPar after the last piece, so it has to be shown again here. The
        // records are made anew because they hold nodes and bones of the current paw.
        scumDetails = ShowOnPaw("scumPar").GetAllBelow<Collider>()
            .ConvertAll(piece => ScumDetail.Of(piece, Stage.nowClaw_skAnim));
        towelTf.Show();
        towelTf.SetLocalPosY(Steps.Below(TowelDepth));
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (hittingScumDetail is { } gripped)
            Pull(gripped);
        else if (FirstInReach() is { } scum)
            Grip(scum);
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 13;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        towelShowLPos = towelTf.LocalPosition;
    }

    protected override void OnStart()
    {
        base.OnStart();
        defPar = Node.Parent!;
        rTweezerSR = rTweezerTf.GetBelow<Sprite>(includeInactive: true)!;
        sortingGroup = Node.Get<SortingGroup>()!;
        defOrder = sortingGroup.Order;
        towelInPoint = towelTf.FindInChild("inPoint");
        towelThumbTf = towelTf.FindInChild("thumb");
        towelThumbTf.SetLocalEulerAngleZ(ThumbOpen);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();

        // An impatient press must not strand the tweezers on their way to the towel.
        if (canMove)
            TurnTo(Vector3.Zero);
    }

    protected override void OnTouchUp()
    {
        // While TearOut has canMove off, a release is ignored here, so the tweezers neither drop
        // the piece nor fly home halfway through the wipe.
        if (isWorkFin || !canMove)
            return;

        if (hittingScumDetail is { } gripped)
            LoseGrip(gripped);
        GoHome().OnComplete(StartDelayHint);
    }

    protected override void Return()
    {
        Node.SetParent(defPar);
        GoHome(0.6f);
    }

    /// <summary>What a cat of its own does as a piece tears out, beside the sound of it.</summary>
    protected virtual void OnTornOut() { }

    private Vector2 PullOn(ScumDetail scum) => (pos - scum.tweezerPoint.Position).XY();

    private ScumDetail? FirstInReach()
    {
        // The first match in list order wins, not the nearest.
        foreach (ScumDetail scum in scumDetails)
        {
            if (PullOn(scum).Length() <= GripRange && Reaches(hitPoint, scum.tarColl2D))
                return scum;
        }

        return null;
    }

    private void Grip(ScumDetail scum)
    {
        hittingScumDetail = scum;
        LoopWhileHeld(SoundType.a05_2_pullScum);
        TurnTo(scum.tweezerPoint.LocalAngles).OnComplete(() => TuckUnder(scum, true));
        scum.parBoneTf.Show();
        scum.childBoneTf.Show();
        // A piece dropped less than 0.3 seconds ago may still be easing back, which would work
        // against Pull.
        scum.childBoneTf.KillTweens();
        CloseArms();
    }

    private void Pull(ScumDetail scum)
    {
        Vector2 pull = PullOn(scum);
        // Slipping is tested before tearing. A pull of 3.5 at 80 degrees from moveDir loses the
        // grip, though it is beyond TearDistance. At 0.8 no angle slips; at 2 and 60 degrees the
        // tip follows hitPoint; at exactly 3 and 60 degrees the piece tears.
        if (pull.Length() > GripRange && MathF.Abs(Angles.Between(pull, scum.moveDir.XY())) > WidestPullAngle)
            LoseGrip(scum);
        else if (pull.Length() < TearDistance)
            scum.childBoneTf.Position = hitPoint.Position;
        else
            StartRoutine(TearOut(scum));
    }

    private void LoseGrip(ScumDetail scum)
    {
        TurnTo(Vector3.Zero);
        TuckUnder(scum, false);
        scum.childBoneTf.TweenPosition(scum.tweezerPoint.Position, 0.3f, Ease.OutSine);
        OpenArms();
        hittingScumDetail = null;
        StopLoop();
    }

    private IEnumerator<Wait> TearOut(ScumDetail scum)
    {
        StopLoop();
        AudioManager.Instance.PlaySound(SoundType.a05_4_pullOutScum);
        OnTornOut();
        canMove = false;

        // The root snaps after the tip, which stays in the tweezers.
        Vector3 rootToTip = scum.parBoneTf.PointFromWorld(scum.tweezerPoint.Position);
        // The root comes to rest at the offset from hitPoint that it had from the grip point. The
        // tip is its child and would swing along, so each update pins it back to hitPoint.
        yield return scum.parBoneTf.TweenPosition(hitPoint.Position - rootToTip, 0.7f, Ease.OutElastic)
            .OnUpdate(() => scum.childBoneTf.Position = hitPoint.Position);

        Carry(scum);
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(Wipe(scum));
        CountAsRemoved(scum);
    }

    /// <summary>Swaps the skeleton's picture of the piece for its loose copy, held in the tips.</summary>
    private void Carry(ScumDetail scum)
    {
        Node copy = scum.scumSR.Node;
        // Keeps the copy's offset from the grip point, now measured from hitPoint: a copy at y 2
        // gripped at y 3 lands 1 below the tips. It is worked out before SetParent, while the
        // copy's position is still relative to the piece.
        Vector3 inTheTips = copy.LocalPosition - scum.tweezerPoint.LocalPosition + hitPoint.LocalPosition;
        copy.SetParent(Node);
        copy.LocalPosition = inTheTips;
        copy.Show();
        scum.scumSR.Order = 0;
        scum.tarColl2D.Enabled = false;
        EraseFromPaw(scum.tarColl2D);
        StopDelayHint();
    }

    private IEnumerator<Wait> Wipe(ScumDetail scum)
    {
        // Where the tool must stand for its tips to meet inPoint. It counts from the towel's
        // raised position, as the towel is still below the screen: towel -2, inPoint 1 and
        // hitPoint 3 give -4, which puts the tips at -1.
        Vector3 inTheFold = towelShowLPos + towelInPoint.LocalPosition - hitPoint.LocalPosition;

        Node.TweenTurn(0, 0.3f);
        sortingGroup.Order = defOrder;
        towelTf.TweenLocalPosition(towelShowLPos, 0.6f, Ease.OutBack);
        Node.TweenPosition(inTheFold + new Vector3(4, 2.4f, 0), 0.6f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        AudioManager.Instance.PlaySound(SoundType.a05_3_wipeTweezer);
        Node.TweenPosition(inTheFold, 0.6f, Ease.InOutSine);
        // Closes from 0.4 to 0.8 seconds, as the tips arrive at 0.6, and so is shut before they
        // are drawn out at 1.
        towelThumbTf.TweenTurn(ThumbShut, 0.4f).Delay(0.4f);
        yield return Wait.Seconds(1);

        Node.TweenPosition(inTheFold + new Vector3(4.75f, -1.35f, 0), 0.8f, Ease.InOutSine);
        scum.scumSR.Node.Hide();
        // The towel is down after 1.1 seconds. The two waits below last 1.2, so the thumb is open
        // again before the next piece can be torn out.
        towelTf.TweenLocalY(Steps.Below(TowelDepth), 0.5f, Ease.InBack).Delay(0.6f)
            .OnComplete(() => towelThumbTf.SetLocalEulerAngleZ(ThumbOpen));
        yield return Wait.Seconds(0.6f);

        OpenArms();
        yield return Wait.Seconds(0.6f);
    }

    private void CountAsRemoved(ScumDetail scum)
    {
        TuckUnder(scum, false);
        scum.parBoneTf.Hide();
        scum.childBoneTf.Hide();
        hittingScumDetail = null;
        // With three pieces, the first two resume the drag and the third ends the work. The piece
        // is let go of above, so that a resumed drag looks for a new one.
        if (++tweezeFinCount < scumDetails.Count)
        {
            ResumeDrag();
            return;
        }

        // Not marked as finished, so that letting go still brings it home.
        canMove = true;
        onWorkFin?.Invoke();
        LetGo();
        Stage.nowClawTf.FindInChild("scumPar").Hide();
    }

    private Tween TurnTo(Vector3 angles)
    {
        // Stops moves as well as turns, so a move that should last must be started after this
        // call.
        Node.KillTweens();
        return Node.TweenLocalAngles(angles, 0.2f);
    }

    private void TuckUnder(ScumDetail scum, bool tucked)
    {
        scum.maskTf.Active = tucked;
        rTweezerSR.Masking = tucked ? Masking.Outside : Masking.None;
    }
}
