using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A tool that treats the swelling inside the ear. Its work is a clip of the inner ear in which the tool is drawn at
/// work: as its tip first meets its target the clip is set and held at its first frame, and from then on the finger plays
/// it, each tool by its own rule, and letting go holds it again. Once played far enough the finger is let go, the clip
/// plays on, and the tool is done when it ends.
/// </summary>
public abstract class Ho_ScrubHand : Ho_Hand
{
    public Node hitTf = null!;
    public Collider? hitCol;
    public Skeleton anim = null!;
    public TrackEntry? track;
    public float duration;
    public bool locked;

    /// <summary>The target under the swelling, "needle" or "red".</summary>
    protected virtual string TargetName => "needle";

    protected static Node InsideEar => HostCat_Spa.instance!.nowInsideEarTf;

    public override void Reset2Def()
    {
        base.Reset2Def();
        hitCol = InsideEar.Child("hongzhong")?.Child(TargetName)?.Get<Collider>();
        locked = false;
        anim = InsideEar.Children[1].Get<Skeleton>()!;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hitTf = Node.Child("hitPoint")!;
    }

    /// <summary>Whether the tip is on the target, at the target's own depth.</summary>
    protected bool TipOnTarget() =>
        hitCol is { } target && target.Bounds.Contains_IgnoreZ(hitTf.Position.XY());

    /// <summary>Sets the clip, held at its first frame and shown so at once.</summary>
    protected TrackEntry Lock(string clip, bool noMix)
    {
        locked = true;
        TrackEntry entry = anim.Play(clip, loop: false);
        if (noMix)
            entry.Fade = 0;
        entry.TimeScale = 0;
        anim.PoseNow();
        return track = entry;
    }

    protected void TurnUpright()
    {
        Node.KillTweens();
        Node.TweenLocalAngles(Vector3.Zero, 0.2f);
    }
}

/// <summary>A needle. Once on the swelling it stays put, and it goes in only while the finger pushes along it.</summary>
public class Ho_NeedleHand : Ho_ScrubHand
{
    public Node needleObj = null!, catPaw = null!;
    public Vector2 direction;
    public Vector3 lastPos;

    protected virtual string ClipName => "2zhen";

    public override void Reset2Def()
    {
        base.Reset2Def();
        needleObj.Show();
        catPaw.Show();
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (!locked)
        {
            base.OnTouchDragMoving(WithinReach(to));
            if (TipOnTarget())
            {
                lastPos = to;
                duration = Lock(ClipName, noMix: false).Duration * FinishShare;
                needleObj.Hide();
                catPaw.Hide();
            }

            return;
        }

        Scrub(to);
    }

    /// <summary>How much of the clip the finger plays before it plays on by itself.</summary>
    protected virtual float FinishShare => 0.3f;

    protected virtual void Scrub(Vector3 to)
    {
        Vector2 delta = (to - lastPos).XY();
        lastPos = to;
        if (Vector2.Dot(delta, direction) <= 0)
        {
            track!.TimeScale = 0;
            return;
        }

        track!.TimeScale = 1;
        if (track.ClipTime > duration)
        {
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
            SetCanTouch(false);
            track.Completed += OnAnimComplete;
            AudioManager.Instance.PlaySound(Ho_Break_Doudou);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        needleObj = Node.Child("needle")!;
        catPaw = Node.Child("catPaw")!;
        direction = (hitTf.Position - Node.Child("end")!.Position).XY();
    }

    protected override void OnTouchDown()
    {
        KeepGrip();
        TurnUpright();
        lastPos = pos;
        base.OnTouchDown();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (locked && track!.Time < duration)
            track.TimeScale = 0;
    }

    protected virtual void OnAnimComplete(TrackEntry entry)
    {
        entry.Completed -= OnAnimComplete;
        onWorkFin?.Invoke();
    }
}

/// <summary>A squeezer. Once its ring is round the swelling it stays put and presses for as long as it is held.</summary>
public sealed class Ho_SqueezeHand : Ho_NeedleHand
{
    protected override string ClipName => "3ji";

    protected override float FinishShare => 1;

    protected override void Scrub(Vector3 to)
    {
        track!.TimeScale = 0.3f;
        if (track.Time > 0.25f * duration)
        {
            track.Completed += OnAnimComplete;
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
            SetCanTouch(false);
            track.TimeScale = 1;
        }
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (locked)
            track!.TimeScale = 0;
    }

    protected override void OnAnimComplete(TrackEntry entry)
    {
        entry.Completed -= OnAnimComplete;
        locked = false;
        onWorkFin?.Invoke();
    }
}

/// <summary>A cotton swab. Once on the swelling it stays put and wipes, with its sound, for as long as it is held.</summary>
public sealed class Ho_MianQianHand : Ho_ScrubHand
{
    public Vector3 lastPos;
    public AudioSourceItem? audioSourceItem;

    /// <summary>Nothing to start: it is ready as soon as it has come.</summary>
    public void StartGame() { }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (!locked)
        {
            base.OnTouchDragMoving(WithinReach(to));
            if (!TipOnTarget())
                return;

            duration = Lock("4mianqian", noMix: true).Duration * 0.6f;
            Node.Children[0].Hide();
            Node.Children[1].Hide();
            int id = AudioManager.Instance.PlaySound(Ho_Remove_FenMi, loop: true);
            audioSourceItem = AudioManager.Instance.GetAudioSourceItem(id);
        }

        track!.TimeScale = 0.5f;
        if (track.Time >= duration && !isWorkFin)
        {
            track.Completed += OnAnimComplete;
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
            track.TimeScale = 1;
            StopSound();
        }
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        TurnUpright();
        lastPos = pos;
        if (locked)
            audioSourceItem?.audioSource.Resume();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (locked && track!.Time < duration)
        {
            track.TimeScale = 0;
            audioSourceItem?.audioSource.Pause();
        }
    }

    // Taken away mid-wipe, as a skip does, it must not leave its sound paused and holding a source.
    protected override void OnDisable()
    {
        base.OnDisable();
        StopSound();
    }

    private void StopSound()
    {
        audioSourceItem?.StopImmediately();
        audioSourceItem = null;
    }

    private void OnAnimComplete(TrackEntry entry)
    {
        entry.Completed -= OnAnimComplete;
        if (isWorkFin)
            return;
        isWorkFin = true;
        onWorkFin?.Invoke();
    }
}

/// <summary>
/// An ointment stick. It follows the finger all the while, and spreads its ointment while its tip is on the sore place,
/// the dab on it running out as it goes.
/// </summary>
public sealed class Ho_YaoGaoHand : Ho_ScrubHand
{
    private static readonly SoundType[] sounds = [Ho_Yaoga1, Ho_Yaoga2, Ho_Yaoga3];
    private static readonly string[] clearSlots = ["maozhua", "doudou_mian"];

    public Sprite yao = null!;
    public bool isPlaying, paintComplete;

    protected override string TargetName => "red";

    public override void Reset2Def()
    {
        base.Reset2Def();
        yao.Alpha = 1;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(WithinReach(to));
        if (!TipOnTarget())
        {
            if (track is not null)
                track.TimeScale = 0;
            return;
        }

        if (!locked)
        {
            duration = Lock("5yao2", noMix: true).Duration * 0.25f;
            ColorSlots(0);
        }

        if (!isPlaying)
        {
            isPlaying = true;
            AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(sounds), () => isPlaying = false);
        }

        track!.TimeScale = 0.3f;
        yao.Alpha = 1 - track.ClipTime / duration;
        if (track.ClipTime >= duration)
        {
            paintComplete = true;
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
            SetCanTouch(false);
            Node.Hide();
            ColorSlots(1);
            track.TimeScale = 1;
            track.Completed += OnAnimComplete;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        yao = Node.FindInChild<Sprite>("yao");
    }

    protected override void OnTouchDown()
    {
        KeepGrip();
        base.OnTouchDown();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (track is not null && !paintComplete)
            track.TimeScale = 0;
    }

    private void ColorSlots(float alpha)
    {
        foreach (string slot in clearSlots)
            anim.FindSlot(slot)!.Color = new Color(alpha, alpha, alpha, alpha);
    }

    private void OnAnimComplete(TrackEntry entry)
    {
        entry.Completed -= OnAnimComplete;
        onWorkFin?.Invoke();
    }
}
