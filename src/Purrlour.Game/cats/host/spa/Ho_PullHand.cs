using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A tool that pulls dirt out of the inner ear. It grips a piece where its loose end lies, the piece stretches as it is
/// pulled and comes out once pulled far enough; pulled the wrong way it slips. The tool leaves each piece on the tissue
/// and comes back for the next, and says it is done when the last is out.
/// </summary>
public abstract class Ho_PullHand : Ho_Hand
{
    /// <summary>Where what is taken out is left, on the tissue held up at the bottom.</summary>
    public static readonly Vector3 DropPoint = new(-1.2f, -0.4f, 3.5f);

    /// <summary>How far a pull may lead from the way out, in degrees, before the grip is lost.</summary>
    public const float SlipAngle = 100;

    public List<TweezerScum.ScumDetail> scumDetails = [];
    public Node defPar = null!, hitPoint = null!;
    public Node? downPoint;
    public SortingGroup sortingGroup = null!;
    public int defOrder;
    public Skeleton insideEar_skAnim = null!;
    public TweezerScum.ScumDetail? hittingScumDetail;
    public int tweezeFinCount;
    public int pullScum_audioId = -1;

    /// <summary>For each piece, where its tip lay from its root, in the world, before any pull.</summary>
    public Dictionary<TweezerScum.ScumDetail, Vector3> childBoneOffset_W = [];

    /// <summary>The holder of this tool's pieces under the inner ear.</summary>
    protected abstract string PiecesName { get; }

    /// <summary>How near, in x and y, its pivot must come to a piece's grip point to grip it; beyond it a pull can slip.</summary>
    protected abstract float GripRadius { get; }

    /// <summary>How far a piece must be pulled to come out.</summary>
    protected abstract float OutDistance { get; }

    protected abstract SoundType GripSound { get; }

    protected override Node HintPivot => Node.Parent!;

    private static Node InsideEar => HostCat_Spa.instance!.nowInsideEarTf;

    public override void Reset2Def()
    {
        base.Reset2Def();
        tweezeFinCount = 0;
        Node pieces = InsideEar.FindInChild(PiecesName);
        pieces.Show();
        insideEar_skAnim = InsideEar.Children[1].Get<Skeleton>()!;
        scumDetails = pieces.GetAllBelow<Collider>().ConvertAll(piece => TweezerScum.ScumDetail.Of(piece, insideEar_skAnim));
        childBoneOffset_W = scumDetails.ToDictionary(scum => scum, scum => scum.childBoneTf.Position - scum.parBoneTf.Position);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        Vector3 p = WithinReach(to);
        if (downPoint is not null)
            p.Y = MathF.Min(p.Y, -SceneProperty.Instance.HalfScreenHeight_World - downPoint.LocalPosition.Y);
        base.OnTouchDragMoving(p);

        if (hittingScumDetail is { } gripped)
            Pull(gripped);
        else if (FirstInReach() is { } scum)
            Grip(scum);
    }

    public override void StopDelayHint()
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        Node.Parent!.TweenTurn(0, 0.3f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        defPar = Node.Parent!;
        hitPoint = Node.FindInChild("hitPoint");
        sortingGroup = Node.Get<SortingGroup>()!;
        defOrder = sortingGroup.Order;
    }

    protected override void OnTouchDown()
    {
        KeepGrip();
        TurnTo(Vector3.Zero, 0.2f);
        base.OnTouchDown();
    }

    protected override void OnTouchUp()
    {
        StopGripSound();
        if (isWorkFin || !canMove)
            return;

        if (hittingScumDetail is { } gripped)
            LetSlip(gripped);
        SetCanTouch(false);
        GoHome().OnComplete(() =>
        {
            SetCanTouch(true);
            StartDelayHint();
        });
    }

    /// <summary>What it does as it grips a piece, after turning to the piece's angle.</summary>
    protected virtual void OnGripped(TweezerScum.ScumDetail scum) { }

    /// <summary>What it does as the grip is lost or let go.</summary>
    protected virtual void OnSlipped(TweezerScum.ScumDetail scum) => scum.maskTf.Hide();

    /// <summary>What it does once a piece has been pulled far enough; it then carries it away.</summary>
    protected virtual void TearOut(TweezerScum.ScumDetail scum) => StartRoutine(HoldScum(scum));

    /// <summary>The picture of the piece that it carries.</summary>
    protected abstract Node Carried(TweezerScum.ScumDetail scum);

    /// <summary>What it does as it lets the piece go on the tissue.</summary>
    protected virtual void OnDropped() { }

    protected Tween TurnTo(Vector3 angles, float seconds)
    {
        Node.KillTweens();
        return Node.TweenLocalAngles(angles, seconds);
    }

    protected void StopGripSound()
    {
        AudioManager.Instance.StopSound(pullScum_audioId);
        pullScum_audioId = -1;
    }

    protected IEnumerator<Wait> HoldScum(TweezerScum.ScumDetail scum)
    {
        canMove = false;
        scum.tarColl2D.Enabled = false;
        StopDelayHint();
        Carried(scum).Show();
        insideEar_skAnim.FindSlot(scum.tarColl2D.Node.Name)!.Color = Color.White.WithAlpha(0);
        yield return Wait.Seconds(0.1f);

        Node.TweenLocalAngles(Vector3.Zero, 0.3f);
        sortingGroup.Order = defOrder;
        Node.TweenPosition(DropPoint, 0.6f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        Carried(scum).Hide();
        OnDropped();
        yield return Wait.Seconds(0.3f);

        scum.maskTf.Hide();
        OnSlipped(scum);
        scum.parBoneTf.Hide();
        scum.childBoneTf.Hide();
        canMove = true;
        tweezeFinCount++;
        hittingScumDetail = null;
        if (tweezeFinCount >= scumDetails.Count)
        {
            // Marked as finished first, so that the finger taken off it does not send it home while it flies out.
            isWorkFin = true;
            onWorkFin?.Invoke();
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
            SetCanTouch(false);
            InsideEar.FindInChild(PiecesName).Hide();
        }
        else if (FingerID < 0)
        {
            Node.SetParent(defPar);
            SetCanTouch(false);
            Node.TweenLocalPosition(showLPos, 0.6f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
        }
    }

    private Vector2 FromGrip(TweezerScum.ScumDetail scum) => (pos - scum.tweezerPoint.Position).XY();

    private TweezerScum.ScumDetail? FirstInReach()
    {
        foreach (TweezerScum.ScumDetail scum in scumDetails)
        {
            Vector2 off = FromGrip(scum);
            if (off.Length() <= GripRadius && scum.tarColl2D.Enabled
                && scum.tarColl2D.Bounds.Contains_IgnoreZ(hitPoint.Position))
                return scum;
        }

        return null;
    }

    private void Grip(TweezerScum.ScumDetail scum)
    {
        hittingScumDetail = scum;
        pullScum_audioId = AudioManager.Instance.PlaySound(GripSound, loop: true);
        TurnTo(scum.tweezerPoint.LocalAngles, 0.2f).OnComplete(() => OnGripped(scum));
        scum.parBoneTf.Show();
        scum.childBoneTf.Show();
        scum.childBoneTf.KillTweens();
        OnGripStarted();
    }

    /// <summary>What it does in the frame that it grips, before it has turned.</summary>
    protected virtual void OnGripStarted() { }

    private void Pull(TweezerScum.ScumDetail scum)
    {
        Vector2 v = FromGrip(scum);
        Vector2 way = scum.moveDir.XY();
        float d = v.Length();
        float lengths = d * way.Length();
        float angle = lengths < 1e-15f
            ? 0
            : MathF.Acos(Math.Clamp(Vector2.Dot(v, way) / lengths, -1, 1)) * 180 / MathF.PI;
        if (angle > SlipAngle && d > GripRadius)
        {
            LetSlip(scum);
            StopGripSound();
        }
        else if (d >= OutDistance)
        {
            StopGripSound();
            canMove = false;
            TearOut(scum);
        }
        else
            scum.childBoneTf.Position = hitPoint.Position;
    }

    private void LetSlip(TweezerScum.ScumDetail scum)
    {
        TurnTo(Vector3.Zero, 0.2f);
        OnSlipped(scum);
        scum.childBoneTf.TweenPosition(scum.tweezerPoint.Position, 0.3f, Ease.OutSine);
        hittingScumDetail = null;
    }
}

/// <summary>Tweezers: they grip a flake of dry skin between their tips and tear it out with a snap.</summary>
public sealed class Ho_TweezerHand : Ho_PullHand
{
    public Node lTweezerTf = null!, rTweezerTf = null!;
    public Sprite rTweezerSR = null!;

    protected override string PiecesName => "scumPar";

    protected override float GripRadius => 2;

    protected override float OutDistance => 5;

    protected override SoundType GripSound => a05_2_pullScum;

    protected override void OnCreate()
    {
        base.OnCreate();
        lTweezerTf = Node.FindInChild("l");
        rTweezerTf = Node.FindInChild("r");
        rTweezerSR = rTweezerTf.GetBelow<Sprite>(includeInactive: true)!;
        lTweezerTf.SetLocalEulerAngleZ(1);
        rTweezerTf.SetLocalEulerAngleZ(-1);
    }

    protected override void OnGripStarted() => TurnArms(-1.5f);

    protected override void OnGripped(TweezerScum.ScumDetail scum) => rTweezerSR.Masking = Masking.Outside;

    protected override void OnSlipped(TweezerScum.ScumDetail scum)
    {
        scum.maskTf.Hide();
        rTweezerSR.Masking = Masking.None;
        if (hittingScumDetail == scum)
            TurnArms(1);
    }

    protected override void TearOut(TweezerScum.ScumDetail scum)
    {
        scum.parBoneTf.TweenPosition(hitPoint.Position - childBoneOffset_W[scum], 0.7f, Ease.OutElastic)
            .OnUpdate(() => scum.childBoneTf.Position = hitPoint.Position)
            .OnComplete(() =>
            {
                AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(e32_pullFin1, e32_pullFin2));
                Node copy = scum.scumSR.Node;
                Vector3 inTheTips = copy.Position - scum.tweezerPoint.Position + hitPoint.Position;
                copy.SetParent(Node);
                scum.scumSR.Order = 0;
                copy.Position = inTheTips;
                StartRoutine(HoldScum(scum));
            });
    }

    protected override Node Carried(TweezerScum.ScumDetail scum) => scum.scumSR.Node;

    protected override void OnDropped() => TurnArms(1);

    private void TurnArms(float outwards)
    {
        lTweezerTf.KillTweens();
        rTweezerTf.KillTweens();
        lTweezerTf.TweenTurn(outwards, 0.1f);
        rTweezerTf.TweenTurn(-outwards, 0.1f);
    }
}

/// <summary>An ear spoon: it scoops up a lump of wax and lifts it out, with no tearing.</summary>
public sealed class Ho_SpoonHand : Ho_PullHand
{
    public Node dirtyTf = null!;

    protected override string PiecesName => "earwaxPar";

    protected override float GripRadius => 1;

    protected override float OutDistance => 2;

    protected override SoundType GripSound => e33_spoonDig;

    protected override void OnCreate()
    {
        base.OnCreate();
        dirtyTf = Node.FindInChild("dirty");
    }

    protected override Node Carried(TweezerScum.ScumDetail scum) => dirtyTf;
}
