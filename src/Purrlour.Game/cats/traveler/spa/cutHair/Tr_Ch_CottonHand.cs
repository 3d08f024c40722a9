using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The cotton pads' hand. The first time it comes it tears its pack open with a swipe down anywhere on the screen; then it
/// is dragged over the claws and sticks a pad on each.
/// </summary>
public sealed class Tr_Ch_CottonHand : ArmTool
{
    public const float hitRadius = 1.5f, tearDrop = 3, tearDrift = 3, packWait = 3, moveSeconds = 0.3f, padShowsAfter = 0.4f;

    /// <summary>Where the hand presses a pad from the hit point, so that the pad it holds lands on the claw.</summary>
    public static readonly Vector2 pressOffset = new(4.23f, 0.85f);

    public Skeleton skAnim = null!;
    public Node hitTf = null!;
    public List<NailCotton> tarCottons = [];

    /// <summary>Raised when the swipe that tears the pack is seen.</summary>
    public Action? toTearPack;

    private readonly LaterSounds laterSounds = new();
    private BoxCollider? wholeScreen;

    /// <summary>Whether it waits for the swipe that tears its pack open.</summary>
    public bool IsWaitingForTear => wholeScreen is not null;

    /// <summary>Takes up the pads of a foot, all off the claws to begin with.</summary>
    public void SetTarFoot(Node footTf)
    {
        Node pads = footTf.FindInChild("cottonPar");
        pads.Show();
        tarCottons = [.. pads.Children.Select(pad => new NailCotton(pad))];
        isWorkFin = false;
        canMove = true;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!canMove || isWorkFin)
            return;

        Vector2 hit = hitTf.Position.XY();
        NailCotton? reached = tarCottons.Find(pad =>
            !pad.nailCottonTf.Active && Vector2.Distance(pad.nailCottonTf.Position.XY(), hit) <= hitRadius);
        if (reached is not null)
            StartRoutine(PutOnCotton(reached));
    }

    protected override void OnStart()
    {
        base.OnStart();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
        StartRoutine(PreAnim());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        laterSounds.CallOff();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MyOnTouchDrag -= OnDrag;
    }

    private IEnumerator<Wait> PreAnim()
    {
        SetCanTouch(false);
        this.ThisDelayFrameCall(3, StopDelayHint);
        TrackEntry clip = skAnim.Play("10");
        clip.TimeScale = 0;
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        laterSounds.Play(f54_showCotton, 1.67f);
        yield return Wait.Seconds(packWait);

        // The pack waits to be torn: a finger anywhere on the screen takes the hand.
        clip.TimeScale = 0;
        canMove = false;
        SetCanTouch(true);
        SceneProperty screen = SceneProperty.Instance;
        Vector3 at = Node.Position;
        wholeScreen = Node.Add(new BoxCollider
        {
            Offset = new Vector2(-at.X, -at.Y),
            Size = new Vector2(2 * screen.HalfScreenWidth_World + 4, 2 * screen.HalfScreenHeight_World + 4),
        });
        MyOnTouchDrag += OnDrag;
        bool torn = false;
        toTearPack += () => torn = true;
        yield return Wait.Until(() => torn);

        MyOnTouchDrag -= OnDrag;
        wholeScreen.Destroy();
        wholeScreen = null;
        clip.TimeScale = 1;
        AudioManager.Instance.PlaySound(f55_openCotton);
        laterSounds.Play(f56_putOutCotton, 3);
        yield return clip;

        skAnim.Play("10_2youzhua", loop: true);
        SetCanTouch(true);
        canMove = true;
        StartDelayHint();
    }

    /// <summary>A swipe straight down tears the pack.</summary>
    private void OnDrag()
    {
        if (wholeScreen is null || touchPos_W.Y >= startTouchPos_W.Y - tearDrop
            || MathF.Abs(touchPos_W.X - startTouchPos_W.X) >= tearDrift)
            return;

        toTearPack?.Invoke();
        LetGo();
        SetCanTouch(false);
    }

    private IEnumerator<Wait> PutOnCotton(NailCotton pad)
    {
        canMove = false;
        Vector3 hit = hitTf.LocalPosition, at = pad.nailCottonTf.Position;
        Travel(Node.TweenPosition(
            new Vector3(at.X - hit.X + pressOffset.X, at.Y - hit.Y + pressOffset.Y, Node.Position.Z), moveSeconds));
        TrackEntry clip = skAnim.Play("10_2tie");
        laterSounds.Play(f57_useCotton, 0.33f);
        this.ThisDelayCall(padShowsAfter, pad.nailCottonTf.Show);
        yield return clip;

        if (tarCottons.TrueForAll(each => each.nailCottonTf.Active))
        {
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
            yield break;
        }

        clip = skAnim.Play("10_2");
        laterSounds.Play(f56_putOutCotton, 1);
        yield return clip;

        skAnim.Play("10_2youzhua", loop: true);
        ResumeDrag();
    }

    /// <summary>One pad, and its two looks, both clear until the spray and the hourglass come.</summary>
    public sealed class NailCotton
    {
        public readonly Node nailCottonTf;
        public readonly Sprite dirtySR, medicineSR;

        public NailCotton(Node pad)
        {
            nailCottonTf = pad;
            dirtySR = pad.FindInChild<Sprite>("dirty");
            medicineSR = pad.FindInChild<Sprite>("medicine");
            pad.Hide();
            dirtySR.SetColorA(0);
            medicineSR.SetColorA(0);
        }
    }
}
