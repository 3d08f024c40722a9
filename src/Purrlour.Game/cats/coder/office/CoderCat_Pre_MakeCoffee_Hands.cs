/*
 * Drives paws whose skeleton clip is held at time scale 0 whenever the player has to act, and let
 * run again once the paw is where it should be. The coffee paw tests its hit point during the
 * drag, the milk paw only on release; both then move by tween, play out the held clip and raise
 * onWorkFin at its end. StartGame needs the track that OnStart sets, so it must come after it.
 */
namespace Purrlour.Game.Coder;

/// <summary>
/// A paw that picks up coffee and carries it to the cup, from an earlier way of making it. The coffee corner keeps one
/// but never starts it.
/// </summary>
public sealed class CoderCat_Pre_MakeCoffee_CoffeeHand : DragHand
{
    private const float ReadyAfter = 1.5f, BackSeconds = 0.3f;

    public Skeleton anim = null!;
    public TrackEntry? track;
    public bool checkDuration;
    public Node? hitTf;
    public Collider? targetCol;
    public Action? OnPicked;

    public void StartGame()
    {
        track!.TimeScale = 1;
        Node.SetLocalPosZ(-5);
        track.Completed += _ => { };
    }

    /// <summary>
    /// Until OnTick has set hitTf and targetCol, dragging only moves the paw.
    /// </summary>
    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (hitTf is null || targetCol is null || !targetCol.Bounds.Contains_IgnoreZ(hitTf.Position))
            return;

        // Ending the drag without its up handling keeps OnTouchUp from sending the paw back a
        // second time and turning touch on again.
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        Node.TweenLocalPosition(showLPos, BackSeconds).OnComplete(() =>
        {
            track!.TimeScale = 1;
            track.Completed += _ => onWorkFin?.Invoke();
        });
    }

    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        track = anim.Current();
        if (track is not null)
            (track.Loop, track.TimeScale) = (false, 0);
        checkDuration = false;
        SetCanTouch(false);
    }

    /// <summary>
    /// Acts once the clip has passed 1.5 s while checkDuration is set: it stops the clip there,
    /// hands the paw to the player and finds what the drag test needs. Clearing the flag keeps this
    /// from repeating every frame.
    /// </summary>
    protected override void OnTick()
    {
        if (!checkDuration || track is null || track.ClipTime <= ReadyAfter)
            return;

        SetCanTouch(true);
        base.OnStart();
        track.TimeScale = 0;
        checkDuration = false;
        hitTf = Node.FindInChild("hit");
        targetCol = Node.Parent!.FindInChild<Collider>("touches/cup");
        OnPicked?.Invoke();
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    /// <summary>
    /// A release short of the cup sends the paw back, with touch off for those 0.3 s so that a new
    /// grab cannot fight the tween.
    /// </summary>
    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        SetCanTouch(false);
        Node.TweenLocalPosition(showLPos, BackSeconds).OnComplete(() => SetCanTouch(true));
    }
}

/// <summary>A paw that pours the milk itself, from an earlier way of making coffee. Nothing refers to it.</summary>
public sealed class CoderCat_Pre_MakeCoffee_MilkHand : DragHand
{
    private static readonly Vector3 PourAt = new(-4.11f, 1.58f, -5);

    public TrackEntry? track;
    public Skeleton anim = null!;
    public Node hit = null!, target = null!;
    public Action? onStartPour;

    /// <summary>
    /// Releases whichever clip track holds at the time. It is meant for the first one, 5_1; called
    /// during the later hold it would start 5_1_1 before the milk is in place.
    /// </summary>
    public void StartGame() => track!.TimeScale = 1;

    protected override void OnStart()
    {
        SetCanTouch(false);
        anim = Node.FindInChild<Skeleton>("anim");
        hit = Node.FindInChild("hit");
        target = Node.Parent!.FindInChild("cup");
        track = Freeze("5_1");
        // track moves on to each new clip, and each handler is hung on the entry just started. The
        // order is 5_1, then 5_1a, then 5_1_1 held on its first frame, and only then can the
        // player take the paw.
        track.Completed += _ =>
        {
            track = anim.Play("5_1a");
            AudioManager.Instance.PlaySound(SoundType.cc07);
            CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
                () => AudioManager.Instance.PlaySound(SoundType.cc08), 2.3f));
            track.Completed += _ =>
            {
                track = Freeze("5_1_1");
                SetCanTouch(true);
                base.OnStart();
            };
        };
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        // The milk must be let go less than 5 from the cup in x and below world height 1. With the
        // hit point 4 to the side and at height 0.5 it pours; at height 1 it does not, and the
        // clip stays held for another try.
        if (MathF.Abs(hit.Position.X - target.Position.X) >= 5 || hit.Position.Y >= 1)
            return;

        SetCanTouch(false);
        Node.TweenLocalPosition(PourAt, 1, Ease.Linear).OnComplete(() =>
        {
            // Resumes the held 5_1_1 clip now that the paw has arrived; onStartPour follows 0.6 s
            // later, and onWorkFin when the clip ends.
            track!.TimeScale = 1;
            AudioManager.Instance.PlaySound(SoundType.cc09);
            this.ThisDelayCall(0.6f, () => onStartPour?.Invoke());
            track.Completed += _ => onWorkFin?.Invoke();
        });
    }

    private TrackEntry Freeze(string clip)
    {
        TrackEntry entry = anim.Play(clip);
        (entry.TimeScale, entry.Fade) = (0, 0);
        return entry;
    }
}

/// <summary>A stirrer of an earlier coffee corner, which does nothing.</summary>
public sealed class CoderCat_Pre_CoffeeMixer : Component;
