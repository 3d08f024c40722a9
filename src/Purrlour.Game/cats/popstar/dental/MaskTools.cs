/*
 * Runs the tools that work by painting a mask on a tooth: brush, drill, needle, the three-in-one
 * tool, paste and second filling. OnStart finds the mask, a touch sets its canuse and letting go
 * clears it, so painting goes on only while the tool is held. The mask reports progress through
 * OnUpdateAt and its end through onPaintFin, whose handler turns touch off and, but for the
 * three-in-one tool, raises onWorkFin for the stage. That tool goes on to a second phase without
 * the mask, in which it fades the water by dragging.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>The toothbrush: held over the first tooth, it brushes the dirt off; it shows how before it can be taken.</summary>
public sealed class Po_WashToothHand : Po_Hand
{
    public QXCustomSpriteRender mask = null!;
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public List<Particles> ps = [];
    public int soundId;

    public void StartGame() =>
        Travel(Node.TweenLocalY(showLPos.Y, 1.2f, Ease.OutBack)).OnComplete(() => StartRoutine(Show()));

    protected override void OnStart()
    {
        base.OnStart();
        mask = PopstarCat_Spa.instance!.tooth1.FindInChild<QXCustomSpriteRender>("dirty");
        anim = Node.FindInChild<Skeleton>("hand");
        track = anim.Current()!;
        track.TimeScale = 0;
        ps = Node.Child("head/ps")!.GetAllBelow<Particles>(includeInactive: true);
        Node.SetLocalPosY(Steps.Below(6));
        SetCanTouch(false);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        mask.canuse = true;
        track.TimeScale = 1;
        ps.ForEach(p => p.Play());
        soundId = AudioManager.Instance.PlaySound(ps_29clean, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        mask.canuse = false;
        track.TimeScale = 0;
        ps.ForEach(p => p.Stop());
        AudioManager.Instance.StopSound(soundId);
    }

    private IEnumerator<Wait> Show()
    {
        // Shows the brushing for one second with touch off and without setting canuse, so the
        // player sees the motion first. The finish handler is hooked up only afterwards, when the
        // brush can be taken.
        track.TimeScale = 1;
        ps.ForEach(p => p.Play());
        AudioManager.Instance.PlaySound(ps_28init);
        yield return Wait.Seconds(1);
        track.TimeScale = 0;
        ps.ForEach(p => p.Stop());
        SetCanTouch(true);
        mask.onPaintFin += OnFinish;
    }

    private void OnFinish()
    {
        AudioManager.Instance.StopSound(soundId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        track.TimeScale = 0;
        mask.Node.Hide();
        onWorkFin?.Invoke();
    }
}

/// <summary>The drill: held over the cavity, it drills the decay away in a spray of bits.</summary>
public sealed class Po_DigHand : Po_Hand
{
    public QXCustomSpriteRender mask = null!;
    public Particles ps = null!;
    public int soundId;

    public void StartGame() => Travel(Node.TweenLocalY(showLPos.Y, 1, Ease.OutBack)).OnComplete(() =>
    {
        // Hooks the mask once the drill has come up. StartGame should run once for a drill: a
        // second run would add OnFinish again, and one finished cavity would raise onWorkFin
        // twice.
        SetCanTouch(true);
        mask.onPaintFin += OnFinish;
        mask.OnUpdateAt += Burst;
    });

    protected override void OnStart()
    {
        base.OnStart();
        // The cavity lies under the stage's Dig node, not on tooth1 or tooth2, hence the path from
        // the stage itself.
        mask = PopstarCat_Spa.instance!.Node.FindInChild<QXCustomSpriteRender>("game/Dig/dirty");
        ps = Node.FindInChild<Particles>("ps");
        Node.SetLocalPosY(Steps.Below(8));
        SetCanTouch(false);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        mask.canuse = true;
        soundId = AudioManager.Instance.PlaySound(ps_35drill, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        mask.canuse = false;
        AudioManager.Instance.StopSound(soundId);
    }

    // Fifty bits fly from where the drill bites.
    private void Burst(Vector3 at)
    {
        Random random = World.Random;
        // The loop variable is a ref so that the writes below reach the emitted particles and not
        // copies of them.
        foreach (ref Particle bit in ps.Emit(50))
        {
            // A random angle over the full circle becomes a unit vector times 5, so the bits
            // differ in direction but not in speed: an angle of 0 gives (5, 0). The start is
            // scattered by up to 0.5 on both axes.
            float turn = random.Between(-MathF.PI, MathF.PI);
            bit.Position = (at + new Vector3(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f), 0)).XY();
            bit.Velocity = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 5;
            (bit.Life, bit.Size) = (0.5f, 0.1f);
        }

        ps.Play();
    }

    private void OnFinish()
    {
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        mask.Node.Hide();
        SetCanTouch(false);
        onWorkFin?.Invoke();
        AudioManager.Instance.StopSound(soundId);
    }
}

/// <summary>The needle that fills the drilled tooth; its own clip follows the filling, never ahead of it.</summary>
public sealed class Po_NextFillHand : Po_Hand
{
    public QXCustomSpriteRender mask = null!;
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public bool needCheck;
    public float duration;
    public int soundId;

    public void StartGame()
    {
        // The stage calls this in the same step that shows the needle, so it uses none of the
        // fields that OnStart fills. For the same reason the mask is hooked in OnStart, and
        // OnStart doesn't turn touch off itself.
        SetCanTouch(true);
        needCheck = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        mask = PopstarCat_Spa.instance!.tooth2.FindInChild<QXCustomSpriteRender>("fill");
        anim = Node.FindInChild<Skeleton>("anim");
        track = anim.Current()!;
        (track.Loop, track.TimeScale) = (false, 0);
        anim.PoseNow();
        duration = track.Duration;
        mask.onPaintFin += OnFinish;
        mask.OnUpdateAt += _ => { };
    }

    protected override void OnTick()
    {
        if (!needCheck)
            return;
        // Compares the share of the clip played with the share of the mask painted and switches
        // the clip on or off. With 0.4 painted and 0.3 played it runs; at 0.42 played it stops
        // until more is painted. The test against 0.5 only tells a running clip from a stopped
        // one.
        float t = track.Time / duration;
        if (track.TimeScale < 0.5f && mask.progress > t)
            track.TimeScale = 1;
        else if (track.TimeScale >= 0.5f && mask.progress < t)
            track.TimeScale = 0;
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        mask.canuse = true;
        soundId = AudioManager.Instance.PlaySound(ps_37fill, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        mask.canuse = false;
        AudioManager.Instance.StopSound(soundId);
    }

    private void OnFinish()
    {
        AudioManager.Instance.StopSound(soundId);
        needCheck = false;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}

/// <summary>
/// The three-in-one tool: first it washes the filled tooth, then, turned round, it blows the water off it.
/// </summary>
public sealed class Po_ThreeTool : Po_Hand
{
    /// <summary>
    /// Where the hand skeleton's node goes, within the tool, for the clips 21_3 and 21_2; the tool
    /// itself stays at showLPos.
    /// </summary>
    public static readonly Vector3 BlowingPose = new(-40.53f, -19.59f, -5);

    public QXCustomSpriteRender remove = null!;
    public Sprite waterSpr = null!;
    public Node hitTf = null!;
    public List<Particles> ps = [];
    public bool isWater = true;
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public int soundId;

    public void EnableHand()
    {
        // The stage calls this when the clip that brings the tool has ended, so that the tool's
        // own hand takes over. It fills track, which OnTouchDown uses, so it has to come before
        // StartGame.
        anim = Node.FindInChild<Skeleton>("hand");
        anim.Node.Show();
        track = anim.Current()!;
        track.TimeScale = 0;
        anim.PoseNow();
    }

    public void StartGame()
    {
        SetCanTouch(true);
        remove.onPaintFin += OnWashed;
        // The water appears as the washing goes on: with 0.3 of the mask painted, its alpha is
        // 0.3.
        remove.OnUpdateAt += _ => waterSpr.SetColorA(remove.progress);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWater || !waterSpr.Bounds.Contains_IgnoreZ(hitTf.Position))
            return;
        // Works out to a loss of a tenth of DeltaTime: at 0.02 the alpha drops by 0.002, so 500
        // such calls, ten seconds, take it from 1 to 0.
        float alpha = waterSpr.Alpha + DeltaTime / -5 * 0.5f;
        waterSpr.SetColorA(alpha);
        if (alpha > 0)
            return;
        AudioManager.Instance.StopSound(soundId);
        isWorkFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        onWorkFin?.Invoke();
        SetCanTouch(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // It waits, shown, for the clip that brings it; a touch before its game starts would paint with nothing to
        // report to.
        SetCanTouch(false);
        isWater = true;
        hitTf = Node.Child("hit")!;
        Node tooth = PopstarCat_Spa.instance!.tooth2;
        remove = tooth.FindInChild<QXCustomSpriteRender>("remove");
        remove.Node.Show();
        waterSpr = tooth.FindInChild<Sprite>("water");
        waterSpr.SetColorA(0);
        waterSpr.Node.Show();
        ps = hitTf.GetAllBelow<Particles>(includeInactive: true);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        track.TimeScale = 1;
        soundId = AudioManager.Instance.PlaySound(ps_40wash, loop: true);
        if (!isWater)
            return;
        remove.canuse = true;
        ps.ForEach(p => p.Play());
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(soundId);
        // When blowing, letting go stops only the sound: the looped clip runs on, and the mask and
        // spray are not in use.
        if (!isWater)
            return;
        remove.canuse = false;
        ps.ForEach(p => p.Stop());
        track.TimeScale = 0;
    }

    private void OnWashed()
    {
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        // Blowing starts from full water, whatever alpha the last progress update left.
        waterSpr.SetColorA(1);
        ps.ForEach(p => p.Stop());
        AudioManager.Instance.StopSound(soundId);
        remove.Node.Hide();
        // The change from washing to blowing: home, then 21_3 once, then 21_2 in a loop. Touch
        // comes back in the same callback that replaces track and clears isWater, so the next
        // touch finds the tool wholly in its second phase.
        Travel(Node.TweenLocalPosition(showLPos, 0.3f)).OnComplete(() =>
        {
            anim.Node.LocalPosition = BlowingPose;
            TrackEntry turn = anim.Play("21_3");
            turn.Completed += _ =>
            {
                track = anim.Play("21_2", loop: true);
                SetCanTouch(true);
                isWater = false;
            };
        });
    }
}

/// <summary>A tool whose mask paints a layer of the second tooth, with a sound now and then as the layer grows.</summary>
public abstract class Po_LayerTool : Po_Hand
{
    public QXCustomSpriteRender mask = null!;
    public bool isPlaying;

    public abstract SoundType[] randomSds { get; }

    protected abstract string Layer { get; }

    public virtual void StartGame()
    {
        // Opens touch and hooks the mask, but moves nothing. The paste is flown in by the stage,
        // while Po_Fill2 rises first and runs this when it has arrived.
        SetCanTouch(true);
        mask.onPaintFin += OnFinish;
        mask.OnUpdateAt += OnProgress;
    }

    protected override void OnStart()
    {
        base.OnStart();
        mask = PopstarCat_Spa.instance!.tooth2.FindInChild<QXCustomSpriteRender>(Layer);
        // The layers named by the subclasses, yellow and fill2, are hidden by Po_Tooth2 until
        // their tool shows them here.
        mask.Node.Show();
        SetCanTouch(false);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        mask.canuse = true;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        mask.canuse = false;
    }

    protected virtual void OnProgress(Vector3 at)
    {
        // Progress reports that come while a sound plays start no other; the sound's end clears
        // the flag, and the next report picks a new one.
        if (isPlaying)
            return;
        isPlaying = true;
        AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => isPlaying = false);
    }

    private void OnFinish()
    {
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}

/// <summary>The paste that lines the filled tooth; the stage flies it in.</summary>
public sealed class Po_PasteTool : Po_LayerTool
{
    private static readonly SoundType[] sounds = [ps_43_1, ps_43_2, ps_43_3];

    public override SoundType[] randomSds => sounds;

    protected override string Layer => "yellow";
}

/// <summary>The second filling; its own clip shows how far the filling has got.</summary>
public sealed class Po_Fill2 : Po_LayerTool
{
    private static readonly SoundType[] sounds = [ps_45_1, ps_45_2, ps_45_3];

    public Skeleton anim = null!;
    public TrackEntry track = null!;

    public override SoundType[] randomSds => sounds;

    protected override string Layer => "fill2";

    public override void StartGame() =>
        Travel(Node.TweenLocalY(showLPos.Y, 1, Ease.OutBack)).OnComplete(base.StartGame);

    protected override void OnStart()
    {
        base.OnStart();
        anim = Node.FindInChild<Skeleton>("anim");
        track = anim.Current()!;
        track.TimeScale = 0;
        anim.PoseNow();
        Node.SetLocalPosY(Steps.Below(6));
    }

    protected override void OnProgress(Vector3 at)
    {
        base.OnProgress(at);
        // Runs even when the base returned early because of a sound. The clip stands at TimeScale
        // 0 and is placed by hand: with a length of 2 seconds and progress 0.25, its time is 0.5.
        track.Time = track.Duration * mask.progress;
    }
}
