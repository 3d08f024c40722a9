/*
 * Runs the tools that treat the second tooth by light or by spreading, and the cup she gargles
 * from. A light's or spreader's OnStart looks up its layer through PopstarCat_Spa.instance, gets
 * it ready and parks the tool below the edge with touch off; StartGame lifts it to showLPos and
 * then turns touch on. Dragging does the work, by raising a sprite's alpha or running a clip, and
 * at the end touch goes off and onWorkFin tells the waiting stage. The cup has no StartGame and
 * works when it is let go.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>The second tooth: the layers that later tools bring out start hidden.</summary>
public sealed class Po_Tooth2 : Component
{
    protected override void OnStart() => StartRoutine(HideLayers());

    private IEnumerator<Wait> HideLayers()
    {
        // Waits out the frame before hiding the layers. Po_PasteTool and Po_Fill2 show these two
        // again when they start, so a tool that started before this has run would have its layer
        // hidden from it.
        yield return Wait.EndOfFrame;
        Node.FindInChild("yellow").Hide();
        Node.FindInChild("fill2").Hide();
    }
}

/// <summary>A curing light: held over its layer, it fades it in, five seconds in all; the light of the paste fades the
/// paste out as it does.</summary>
public class Po_DryTool : Po_Hand
{
    public Sprite toShow = null!;
    public Sprite? toHide;
    public Node hitTf = null!, lightObj = null!;
    public int soundId;

    /// <summary>
    /// Names the layer of tooth2 that OnStart looks up, so a subclass changes the target and leaves
    /// the drag code alone. A null Hidden leaves toHide null, and Cure then does nothing.
    /// </summary>
    protected virtual string Shown => "dry";

    protected virtual string? Hidden => "yellow";

    public void StartGame() =>
        Travel(Node.TweenLocalY(showLPos.Y, 1, Ease.OutBack)).OnComplete(() => SetCanTouch(true));

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!toShow.Bounds.Contains_IgnoreZ(hitTf.Position))
            return;
        // Time under the light adds up in the layer's own alpha, so letting go loses nothing. A
        // call with a DeltaTime of 0.02 adds 0.004, and 250 such calls, five seconds, bring it
        // from 0 to 1.
        float a = toShow.Alpha + DeltaTime / 5;
        toShow.SetColorA(a);
        Cure(a);
        if (a < 1)
            return;
        AudioManager.Instance.StopSound(soundId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    protected virtual void Cure(float a) => toHide?.SetColorA(1 - a);

    protected override void OnStart()
    {
        base.OnStart();
        lightObj = Node.Child("light")!;
        lightObj.Hide();
        Node.SetLocalPosY(Steps.Below(6));
        SetCanTouch(false);
        toShow = PopstarCat_Spa.instance!.tooth2.FindInChild<Sprite>(Shown);
        toShow.Node.Show();
        toShow.SetColorA(0);
        toHide = Hidden is { } layer ? PopstarCat_Spa.instance!.tooth2.FindInChild<Sprite>(layer) : null;
        hitTf = Node.Child("hit")!;
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        lightObj.Show();
        offset = pos.XY() - startTouchPos_W.XY();
        soundId = AudioManager.Instance.PlaySound(ps_44, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        lightObj.Hide();
        AudioManager.Instance.StopSound(soundId);
    }
}


/// <summary>The light that fixes the second filling.</summary>
public sealed class Po_DryTool2 : Po_DryTool
{
    protected override string Shown => "fixed";

    protected override string? Hidden => null;
}

/// <summary>The spreader: kept moving over the filling, it spreads it, as its clip shows.</summary>
public sealed class Po_SpreadTool : Po_Hand
{
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public float duration;
    public Collider col = null!;
    public Node hitTf = null!;
    public Vector3 lastPos;
    public SoundType[] randomSds = [ps_46_1, ps_46_2];
    public bool isPlaying;

    public void StartGame() =>
        Travel(Node.TweenLocalY(showLPos.Y, 0.5f, Ease.OutBack)).OnComplete(() => SetCanTouch(true));

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        // Counts as moving only when this call's point is more than 0.1 from the last one's, so a
        // tool held still stops the clip. Both points are taken before the sleeve's cap.
        if (Vector2.Distance(to.XY(), lastPos.XY()) > 0.1f)
        {
            if (col.Bounds.Contains_IgnoreZ(hitTf.Position))
                Spread();
        }
        else
        {
            track.TimeScale = 0;
        }

        lastPos = to;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.Child("hit")!;
        Node.SetLocalPosY(Steps.Below(6));
        Node tooth = PopstarCat_Spa.instance!.tooth2;
        anim = tooth.FindInChild<Skeleton>("spread");
        anim.Node.Show();
        col = anim.Node.FindInChild<Collider>("col");
        track = anim.Current()!;
        track.Loop = false;
        anim.PoseNow();
        // The clip doubles as the progress meter: it doesn't loop and stands still until Spread
        // runs it, so track.Time is the spreading done so far.
        track.TimeScale = 0;
        duration = track.Duration;
        tooth.Child("fill2")!.Hide();
        SetCanTouch(false);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        lastPos = pos;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        track.TimeScale = 0;
    }

    private void Spread()
    {
        if (!isPlaying)
        {
            isPlaying = true;
            AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => isPlaying = false);
        }

        // Quarter speed: a clip of 2 seconds takes 8 seconds of spreading before track.Time
        // reaches the full duration.
        track.TimeScale = 0.25f;
        if (track.Time < duration)
            return;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        track.TimeScale = 0;
        onWorkFin?.Invoke();
    }
}

/// <summary>The cup of water: let go near her, it pours, twice, and she gargles.</summary>
public sealed class Po_PourHand : Po_Hand
{
    public const float Reach = 5.0f;

    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public Node target = null!, hit = null!;
    public int count;

    /// <summary>
    /// Sets the position itself instead of calling the base, to hold the cup at Z -11 while it is
    /// dragged; Capped still keeps the sleeve's end out of sight.
    /// </summary>
    public override void OnTouchDragMoving(Vector3 to) => Node.Position = Capped(to) with { Z = -11 };

    protected override void OnStart()
    {
        base.OnStart();
        target = Node.Parent!.Child("target")!;
        hit = Node.Child("hit")!;
        anim = Node.FindInChild<Skeleton>("anim");
        track = anim.Current()!;
        SetCanTouch(false);
        track.Completed += _ =>
        {
            StartDelayHint();
            SetCanTouch(true);
        };
        // Keeps the hint from running while the cup's first clip plays; the handler above starts
        // it again as touch comes on.
        delayHintCoro?.Stop();
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (Vector2.Distance(target.Position.XY(), hit.Position.XY()) >= Reach)
            return;
        count += 1;
        SetCanTouch(false);
        Travel(Node.TweenLocalPosition(showLPos, 0.3f)).OnComplete(Pour);
    }

    private void Pour()
    {
        PopstarCat_Spa stage = PopstarCat_Spa.instance!;
        Node.SetLocalPosZ(-10);
        // The count picks the clips: the first pour plays 32_youshou2 and 32_zuoshou2, the second
        // 32_youshou4 and 32_zuoshou4. Only the second sets anim2 running, which the stage left at
        // TimeScale 0.
        TrackEntry pouring = anim.Play("32_youshou" + 2 * count);
        AudioManager.Instance.PlaySound(count == 1 ? ps_49 : ps_50);
        stage.anim.Play("32_zuoshou" + 2 * count);
        if (count == 2)
            stage.anim2.TimeScale = 1;
        int poured = count;
        pouring.Completed += _ =>
        {
            if (poured == 2)
            {
                onWorkFin?.Invoke();
                return;
            }

            anim.Play("32_youshou3").Completed += _ => SetCanTouch(true);
        };
    }
}

/// <summary>Nothing in it does anything.</summary>
public sealed class Po_Pour : Component;
