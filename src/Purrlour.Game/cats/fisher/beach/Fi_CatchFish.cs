/*
 * Lets an upward drag drive an animation clip. Run plays the intro and the throw with touch
 * closed, then starts the haul clip frozen and opens touch. From there OnTouchDragMoving lets the
 * clip run or stops it by the finger's direction, TouchUp freezes it, and its completion calls
 * HaulIn, which closes touch and raises onFin. A hint timer runs whenever the net waits for a
 * finger.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// The net in the sea: a finger sliding up anywhere hauls it in, and the haul's clip plays only while the finger rises.
/// </summary>
public sealed class Fi_CatchFish : TouchItem
{
    private const float HintDelay = 3;

    public Skeleton fallWeb_skAnim = null!;
    public Skeleton web_skAnim = null!;
    public Skeleton bg_skAnim = null!;

    /// <summary>Shown after a while without a touch.</summary>
    public Node hintTf = null!;

    public Vector3 lastTouchPos_W;
    public Routine? delayHintCoro;
    public int audioId;

    /// <summary>Raised once, when the net is in.</summary>
    public Action? onFin;

    private TrackEntry? haul;

    public override void OnTouchDragMoving(Vector3 to)
    {
        // Level or downward moves stop the clip: from y 1.0 to 1.2 it runs, and a next event at
        // 1.2 stops it. haul is null until the throw has ended.
        haul?.TimeScale = touchPos_W.Y > lastTouchPos_W.Y ? 1 : 0;
        lastTouchPos_W = touchPos_W;
    }

    public void StartDelayHint()
    {
        StopDelayHint();
        // No timer is started while a finger is down; TouchUp starts one later.
        if (FingerID < 0)
            delayHintCoro = this.ThisDelayCall(HintDelay, hintTf.Show);
    }

    public void StopDelayHint()
    {
        delayHintCoro?.Stop();
        delayHintCoro = null;
        hintTf.Hide();
    }

    protected override void OnCreate()
    {
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        // Three half-extents are one and a half screens each way, so a touch anywhere on the
        // screen counts.
        var screen = SceneProperty.Instance;
        ((BoxCollider)this_Coll2D).Size = new Vector2(3 * screen.HalfScreenWidth_World, 3 * screen.HalfScreenHeight_World);
        SetCanTouch(false);

        TrackEntry? intro = bg_skAnim.Current();
        if (intro is not null)
        {
            (intro.TimeScale, intro.Loop) = (0, false);
            yield return Wait.Seconds(1);
            intro.TimeScale = 1;
            yield return intro;
        }

        bg_skAnim.Play("moren", loop: true);
        bg_skAnim.Node.Hide();
        fallWeb_skAnim.Node.Show();
        TrackEntry thrown = fallWeb_skAnim.Play("moren");
        AudioManager.Instance.PlaySound(SoundType.d06_throwWeb, delay: 0.5f);
        yield return thrown;

        StartDelayHint();
        SetCanTouch(true);
        fallWeb_skAnim.Node.Hide();
        web_skAnim.Node.Show();
        bg_skAnim.Node.Show();
        haul = web_skAnim.Play("moren");
        haul.TimeScale = 0;
        haul.Completed += _ => HaulIn();
    }

    private void HaulIn()
    {
        // Touch is closed before LetGo because TouchUp starts the hint timer only while canTouch
        // is set.
        SetCanTouch(false);
        AudioManager.Instance.StopSound(audioId);
        LetGo();
        onFin?.Invoke();
    }

    private void TouchDown()
    {
        StopDelayHint();
        lastTouchPos_W = startTouchPos_W;
        audioId = AudioManager.Instance.PlaySound(SoundType.d67_grabnet, loop: true);
    }

    private void TouchUp()
    {
        haul?.TimeScale = 0;
        AudioManager.Instance.StopSound(audioId);
        if (canTouch)
            StartDelayHint();
    }
}
