using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The attendant's hand with the oil dropper: brought near a spot, it hangs over it and lets one drop fall there.</summary>
public sealed class Tr_Ao_OilDrop : FootTool
{
    public const float reach = 1, hangAbove = 1.5f, toSpotSeconds = 0.3f;
    public static readonly Vector3 restLPos = new(9.7f, -14.2f, 0);

    public Skeleton skAnim = null!;

    /// <summary>The nozzle.</summary>
    public Node hitTf = null!;

    public Skeleton foot_skAnim = null!;

    /// <summary>The spots still without a drop.</summary>
    public List<Node> oilTars = [];

    /// <summary>The sound that the entry or the exit has set to come later, which a skip must not leave behind.</summary>
    public int delayedSoundId;

    public void SetTarFoot(Node footTf)
    {
        Node spots = footTf.FindInChild("oilTars");
        spots.Show();
        foot_skAnim = footTf.GetBelow<Skeleton>(includeInactive: true)!;
        oilTars.Clear();
        oilTars.AddRange(spots.Children);
        isWorkFin = false;
    }

    /// <summary>Shows the oil, then holds the dropper ready over the foot. It runs on the step.</summary>
    public IEnumerator<Wait> PreAnim()
    {
        SetCanTouch(false);
        yield return Wait.Frames(3);

        StopDelayHint();
        TrackEntry show = skAnim.Play("13_1");
        delayedSoundId = Audio.PlaySound(f68_showOil, 2);
        yield return show;

        TrackEntry ready = skAnim.Play("13_2");
        ready.TimeScale = 0;
        ready.Start = ready.Clip.Duration;
        showLPos = restLPos;
        yield return Travel(Node.TweenLocalPosition(restLPos, homeSeconds, Ease.InOutSine));

        SetCanTouch(true);
        StartDelayHint();
    }

    /// <summary>Puts the dropper back in its bottle.</summary>
    public IEnumerator<Wait> EdAnim()
    {
        TrackEntry away = skAnim.Play("13_2shouqi");
        delayedSoundId = Audio.PlaySound(f70_hideOil, 1.4f);
        yield return away;
    }

    public void DecFinAll()
    {
        if (oilTars.Count > 0)
            return;

        isWorkFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        onWorkFin?.Invoke();
        StopDelayHint();
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!hitTf.Active)
            return;

        Node? spot = oilTars.Find(tar => Vector2.Distance(tar.Position.XY(), hitTf.Position.XY()) < reach);
        if (spot is not null)
            StartRoutine(DropOilAnim(spot));
    }

    /// <summary>One drop: the spot leaves the list at once, so that it is never given a second.</summary>
    public IEnumerator<Wait> DropOilAnim(Node oilTar)
    {
        oilTars.Remove(oilTar);
        canMove = false;
        Vector3 over = oilTar.Position - hitTf.LocalPosition + new Vector3(0, hangAbove, 0);
        yield return Node.TweenPosition(over with { Z = Node.Position.Z }, toSpotSeconds, Ease.InOutSine);

        TrackEntry drop = skAnim.Play("13_2");
        drop.Fade = 0;
        Audio.PlaySound(f69_dropOil);
        Sprite oil = oilTar.FindInChild<Sprite>("oil");
        oil.Node.Show();
        oil.Alpha = 0;
        oil.TweenAlpha(1, 1, Ease.Linear).Delay(0.5f);
        yield return drop;

        canMove = true;
        DecFinAll();
        if (!isWorkFin && !IsHeld)
            ComeHome();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
    }

    private static AudioManager Audio => AudioManager.Instance;
}
