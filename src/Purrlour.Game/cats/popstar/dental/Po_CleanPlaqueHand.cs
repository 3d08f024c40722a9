using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>The water jet: held, it sprays, and the game waters the plaque under its head.</summary>
public sealed class Po_CleanPlaqueHand : Po_Hand
{
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public Particles ps = null!;
    public Node hitTf = null!;
    public int soundId;

    public void StartGame() =>
        Travel(Node.TweenLocalY(showLPos.Y, 1, Ease.OutBack)).OnComplete(() => StartRoutine(Show()));

    public void StopGame()
    {
        AudioManager.Instance.StopSound(soundId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
    }

    /// <summary>Nothing calls it.</summary>
    public void HandleComplete(TrackEntry entry)
    {
        entry.Completed -= HandleComplete;
        ps.Stop();
        AudioManager.Instance.StopSound(soundId);
        anim.Play("7").TimeScale = 0;
        SetCanTouch(true);
    }

    /// <summary>Nothing calls it either: the jet sprays at the clip's event "1".</summary>
    public void HandleEvent(TrackEntry entry, string name)
    {
        if (name == "1")
            ps.Play();
    }

    protected override void OnStart()
    {
        base.OnStart();
        anim = Node.FindInChild<Skeleton>("hand");
        ps = Node.FindInChild<Particles>("head/ps/Waterdrops");
        hitTf = Node.Child("head/hit")!;
        track = anim.Current()!;
        (track.Fade, track.TimeScale) = (0, 0);
        anim.PoseNow();
        Node.SetLocalPosY(Steps.Below(6));
        SetCanTouch(false);
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
        track.TimeScale = 1;
        ps.Play();
        soundId = AudioManager.Instance.PlaySound(ps_27scour, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        track.TimeScale = 0;
        ps.Stop();
        AudioManager.Instance.StopSound(soundId);
    }

    // How the jet is used: it sprays for a second before it can be taken.
    private IEnumerator<Wait> Show()
    {
        track.TimeScale = 1;
        ps.Play();
        soundId = AudioManager.Instance.PlaySound(ps_26initbrushtool);
        yield return Wait.Seconds(1);
        AudioManager.Instance.StopSound(soundId);
        track.TimeScale = 0;
        ps.Stop();
        SetCanTouch(true);
    }
}
