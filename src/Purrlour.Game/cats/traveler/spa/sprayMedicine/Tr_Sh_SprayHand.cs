using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The medicine spray in the attendant's hand. It is shaken and opened as it first arrives; then, held so that its mist
/// lands on the sore foot, it fades the foot's redness by the time it is held there, moving or not.
/// </summary>
public sealed class Tr_Sh_SprayHand : ArmTool
{
    public const string openClip = "8_1", rednessSlot = "jiaohongzhong";

    /// <summary>Redness lost per second of spraying, and the redness at which the rest fades by itself.</summary>
    public const float fadePerSecond = 0.1f, doneBelow = 0.1f, lastFadeSeconds = 0.5f;

    public const float shakeSoundAt = 0.33f, openSoundAt = 2.23f, toRestSeconds = 0.5f;

    /// <summary>The other hand and the cap, which are put away once the bottle is open.</summary>
    public static readonly string[] openingSlots =
        ["caozuoshou1_1a", "caozuoshou1_5a", "caozuoshou1_4a", "caozuoshou1_3a", "caozuoshou1_2a", "8_1dakaiyaoping3"];

    public static readonly Vector3 restLPos = new(12.8f, -13.1f, 0);

    /// <summary>Where the mist lands.</summary>
    public Node hitTf = null!;

    public Skeleton skAnim = null!;
    public Particles ps = null!;
    public Collider? foot_coll2D;
    public Skeleton? foot_skAnim;
    public int audioId;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Aims it at a foot, whose redness it will spray away.</summary>
    public void SetTarFoot(Node footTf)
    {
        foot_coll2D = footTf.Get<Collider>();
        foot_skAnim = footTf.GetBelow<Skeleton>(includeInactive: true);
        isWorkFin = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (foot_coll2D is null || foot_skAnim is null || !Reaches(hitTf, foot_coll2D))
            return;

        Skeleton foot = foot_skAnim;
        float alpha = foot.FindSlot(rednessSlot)!.Color.A - fadePerSecond * DeltaTime;
        if (alpha <= doneBelow)
        {
            foot.TweenValue(alpha, 0, lastFadeSeconds, left => foot.FadeSlot(rednessSlot, left), Ease.InOutSine);
            foot_coll2D.Enabled = false;
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
            TravelerCat_Spa.PlaySound_Miao(0.5f);
        }

        foot.FadeSlot(rednessSlot, alpha);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(PreAnim());
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        ps.Play();
        audioId = Audio.PlaySound(f50_sprayMedicine, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        ps.Stop();
        Audio.StopSound(audioId);
    }

    /// <summary>Shakes the bottle, has the cap taken off, and comes to rest where it is offered.</summary>
    private IEnumerator<Wait> PreAnim()
    {
        hitTf = Node.FindInChild("hit");
        skAnim = Node.GetBelow<Skeleton>()!;
        ps = Node.GetBelow<Particles>()!;
        SetCanTouch(false);
        this.ThisDelayFrameCall(3, StopDelayHint);
        TrackEntry opening = skAnim.Play(openClip);
        Audio.PlaySound(f48_shakeBottle, shakeSoundAt);
        Audio.PlaySound(f49_openBottle, openSoundAt);
        yield return opening;

        foreach (string slot in openingSlots)
            skAnim.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
        showLPos = restLPos;
        yield return Travel(Node.TweenLocalPosition(showLPos, toRestSeconds, Ease.InOutSine));

        SetCanTouch(true);
        StartDelayHint();
    }
}
