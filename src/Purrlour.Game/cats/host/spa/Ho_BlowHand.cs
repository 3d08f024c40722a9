using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A blow dryer that shows once how it blows, then dries the ear's wet layer wherever its air reaches. The ear's mask
/// says when the ear is dry.
/// </summary>
public sealed class Ho_BlowHand : Ho_Hand
{
    public Skeleton anim = null!;
    public TrackEntry track = null!;
    public QXCustomSpriteRender customSpriteRender = null!;
    public readonly SoundType[] sounds = [Ho_Bring_ear1, Ho_Bring_ear2, Ho_Bring_ear3];
    public bool isPlaying;

    public override void Reset2Def()
    {
        base.Reset2Def();
        // Until its demonstration has played it cannot be taken: a finger on it then would stop the demonstration
        // where it is, or end it early, and the ear would never be offered.
        SetCanTouch(false);
        customSpriteRender = HostCat_Spa.instance!.nowEarTf.FindInChild<QXCustomSpriteRender>("zangwu_huangsui");
        anim = Node.FindInChild("anim").GetBelow<Skeleton>(includeInactive: true)!;
        track = anim.Play("9_jia_chui");
        track.TimeScale = 0;
    }

    /// <summary>Plays the demonstration, then lets the dryer be taken and the ear be dried.</summary>
    public void StartGame()
    {
        SetCanTouch(false);
        track.TimeScale = 1;
        int showing = AudioManager.Instance.PlaySound(Ho_Bring_Blow_Tool);
        TrackEntry demonstration = track;
        demonstration.Completed += _ =>
        {
            AudioManager.Instance.StopSound(showing);
            track = anim.Play("9_jia_chui2", loop: true);
            track.TimeScale = 0;
            SetCanTouch(true);
            customSpriteRender.canuse = true;
            customSpriteRender.onPaintFin += OnPaintFin;
        };
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isPlaying)
            return;

        isPlaying = true;
        AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(sounds), () => isPlaying = false);
    }

    protected override void OnTouchDown()
    {
        KeepGrip();
        base.OnTouchDown();
        track.TimeScale = 1;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        track.TimeScale = 0;
    }

    private void OnPaintFin()
    {
        customSpriteRender.onPaintFin -= OnPaintFin;
        customSpriteRender.canuse = false;
        customSpriteRender.Node.Hide();
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        track.TimeScale = 0;
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}
