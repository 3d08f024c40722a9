/*
 * Runs the oil step in two stages over one set of drop sprites, the children of "hits". StartGame
 * wakes the dropper, whose drags make the drops appear; when none is left it plays a closing clip
 * and raises its onWorkFin, which leads to DropsPlaced. That brings in the paws, and Offer ties
 * their touch events to Down, Knead and Up. Knead moves progress forward and, at 1, sends the paws
 * away and raises the step's own onWorkFin. OnStart must have run on both components before
 * StartGame, as it finds the nodes and tracks used from there on.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

/// <summary>
/// The essential oil: a drop on each marked spot from the dropper, then two paws knead it in while they are held, 24 s
/// in all, as the drops fade and the fur takes on the oil's sheen.
/// </summary>
public sealed class CoderCat_Spa_Jingyou : Component
{
    private const float MassageSeconds = 24;

    private static readonly string[] Remnants =
        ["18_2", "18_3", "18_4", "18_5", "18_6", "18_7", "18_8", "18_9", "18_10", "18_11", "17maomao1", "17maomao2"];

    public CoderCat_Spa_Jingyou_Hand hand = null!;
    public Skeleton anim = null!, operAnim = null!;
    /// <summary>
    /// The cat's clip and the paws' clip. Both are held at a time scale of 0 and set running by
    /// Knead, so the picture moves only with the work.
    /// </summary>
    public TrackEntry? track, opreTrack;
    public TouchItem operHand = null!;
    public Slot? jingyouSlot;
    /// <summary>
    /// Share of the kneading done, from 0. Each drag adds the frame's time over 24, so after 12 s
    /// of dragging it is 0.5, with sheen and drops both at half alpha.
    /// </summary>
    public float progress;
    public List<Sprite> sprs = [];
    public Action? onWorkFin;
    /// <summary>
    /// 0 means that no massage sound is playing: the callback given to PlaySound sets it back, and
    /// the next Knead then picks another sound at random.
    /// </summary>
    public int audioId;
    public SoundType[] randomSds = [cc58_1, cc58_2];
    public string[] hideSlots = ["17maomao1", "17maomao2"];

    private Vector3 operInitPos;

    public void StartGame()
    {
        hand.StartGame();
        hand.onWorkFin += DropsPlaced;
    }

    protected override void OnStart()
    {
        hand = Node.FindInChild<CoderCat_Spa_Jingyou_Hand>("hand");
        anim = Node.Parent!.FindInChild<Skeleton>("anim");
        anim.Node.SetLocalPosZ(0);
        anim.Node.Get<FadeAnim>()!.SetFade(1);
        operHand = Node.FindInChild<TouchItem>("operHand");
        operHand.touchDownSoundType = none;
        operAnim = operHand.Node.Children[0].Get<Skeleton>()!;
        opreTrack = operAnim.Current()!;
        opreTrack.TimeScale = 0;
        operHand.Node.SetLocalPosY(-(6 + SceneProperty.Instance.HalfScreenHeight_World));
        operHand.SetCanTouch(false);
    }

    private void ShowHeld(Color color)
    {
        foreach (string slot in hideSlots)
            operAnim.FindSlot(slot)!.Color = color;
    }

    private void DropsPlaced()
    {
        foreach (string marks in (string[])["17_4", "17_5"])
            Node.Children.First(child => child.Name == marks).Get<Sprite>()!.TweenAlpha(0, 1);
        hand.Node.Hide();
        ShowHeld(new Color(0, 0, 0, 0));
        operHand.Node.TweenLocalY(0, 1, Ease.OutBack).OnComplete(Offer);
    }

    private void Offer()
    {
        operHand.SetCanTouch(true);
        // Read only now that the rise is over. Taken earlier it would be a place below the screen,
        // and Knead glides the paws back to it before they leave.
        operInitPos = operHand.Node.LocalPosition;
        // Collected afresh, because the dropper strikes each drop off its own list as it places
        // it.
        sprs = [.. Node.Children.First(child => child.Name == "hits").Children.Select(drop => drop.Get<Sprite>()!)];
        operHand.MyOnTouchDown += Down;
        operHand.MyOnTouchUp += Up;
        operHand.MyOnTouchDrag += Knead;
        Skeleton cat = CoderCat_Spa.instance!.anim;
        track = cat.Play("17");
        track.TimeScale = 0;
        jingyouSlot = cat.FindSlot("jingyou");
        jingyouSlot!.Color = new Color(1, 1, 1, 0);
        foreach (string slot in Remnants)
            cat.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
    }

    private void PlayMassage() =>
        audioId = AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => audioId = 0);

    private void Down()
    {
        PlayMassage();
        operHand.offset = (operHand.pos - operHand.startTouchPos_W).XY();
        ShowHeld(Color.White);
    }

    private void Knead()
    {
        if (audioId == 0)
            PlayMassage();
        opreTrack!.TimeScale = 1;
        track!.TimeScale = 1;
        progress += World.Clock.Delta / MassageSeconds;
        // The last frame can carry progress past 1, so the sheen is capped.
        jingyouSlot!.Color = new Color(1, 1, 1, Math.Min(progress, 1));
        foreach (Sprite drop in sprs)
            drop.SetColorA(1 - progress);
        if (progress < 1)
            return;

        // The grip ends without a touch-up, so Up does not run and the sound has to be stopped
        // here.
        TouchFrame.Instance.RemoveTouchItem_Up(operHand, isExecuteUp: false);
        AudioManager.Instance.StopSound(audioId);
        operHand.SetCanTouch(false);
        ShowHeld(new Color(0, 0, 0, 0));
        operHand.Node.TweenLocalPosition(operInitPos, 0.5f, Ease.InOutSine).OnComplete(() =>
            operHand.Node.TweenLocalY(-6.5f, 1, Ease.InBack).OnComplete(() => onWorkFin?.Invoke()));
    }

    /// <summary>
    /// Freezes both clips but keeps progress, so the next grip carries on from where this one
    /// ended.
    /// </summary>
    private void Up()
    {
        opreTrack!.TimeScale = 0;
        track!.TimeScale = 0;
        AudioManager.Instance.StopSound(audioId);
    }
}

/// <summary>The oil dropper: passed over each marked spot, it leaves a drop there.</summary>
public sealed class CoderCat_Spa_Jingyou_Hand : DragHand
{
    private static readonly string[] OilSlots = ["2_5", "ningjingyou_2", "ningjingyou_4", "ningjingyou_6", "ningjingyou_7"];

    public Skeleton anim = null!;
    public TrackEntry? track;
    /// <summary>
    /// The drops still to be placed. The dropper's work is over when this is empty.
    /// </summary>
    public List<Sprite> sprs = [];
    public Node hitTf = null!;

    public void StartGame()
    {
        track!.TimeScale = 1;
        anim.Color = Color.White;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
            () => AudioManager.Instance.PlaySound(cc56), 0.8f));
        // OnStart turned looping off, so this clip plays through once and the tool is set up once,
        // at the end of its entrance.
        track.Completed += _ =>
        {
            SetCanTouch(true);
            anim.Play("16jingyou2", loop: true);
            SetOil(new Color(0, 0, 0, 0));
            base.OnStart();
        };
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        Vector3 tip = hitTf.Position;
        // The tip takes on each drop's own Z, so only X and Y decide. FindAll returns a separate
        // list, which lets the loop below remove drops from sprs while it runs.
        List<Sprite> filled = sprs.FindAll(drop => drop.Bounds.Contains_IgnoreZ(tip with { Z = drop.Node.Position.Z }));
        foreach (Sprite drop in filled)
        {
            AudioManager.Instance.PlaySound(cc57);
            // Starts from nothing at full alpha and grows to full size in 0.3 s. Once off the
            // list, a drop cannot sound or grow again when the tip passes back over it.
            drop.Node.LocalScale = Vector3.Zero;
            drop.SetColorA(1);
            drop.Node.TweenScale(1, 0.3f);
            sprs.Remove(drop);
        }

        if (sprs.Count > 0)
            return;

        // Touch goes off before the glide home, so the dropper cannot be taken again while it
        // returns and plays its closing clip.
        SetCanTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        Node.TweenLocalPosition(showLPos, 0.5f).OnComplete(() =>
        {
            track = anim.Play("16jingyou3");
            SetOil(Color.White);
            track.Completed += _ => onWorkFin?.Invoke();
        });
    }

    // It waits, unseen, for the game to begin; the usual tool start comes once it has come in.
    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        track = anim.Current()!;
        anim.Color = new Color(0, 0, 0, 0);
        (track.Loop, track.TimeScale) = (false, 0);
        SetCanTouch(false);
        sprs = [.. Node.Parent!.FindInChild("hits").Children.Select(drop => drop.Get<Sprite>()!)];
        foreach (Sprite drop in sprs)
            drop.SetColorA(0);
        hitTf = Node.FindInChild("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    private void SetOil(Color color)
    {
        foreach (string slot in OilSlots)
            anim.FindSlot(slot)!.Color = color;
    }
}

/// <summary>A second dropper paw of an earlier oil game, which adds nothing to a tool.</summary>
public sealed class CoderCat_Spa_JingyouHand2 : DragHand;
