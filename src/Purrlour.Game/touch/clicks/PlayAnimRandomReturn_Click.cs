namespace Purrlour.Game;

/// <summary>A button whose skeleton plays one of its clips at each tap and then returns to its idle clip.</summary>
public class PlayAnimRandomReturn_Click : MyCollButton
{
    public string[] animNames = [];
    public bool isPlayInOrder = true;
    public int nowPlayIndex;
    public SoundType[] soundType = [];
    public float delayAudio;

    /// <summary>Takes no further tap until the clip has ended.</summary>
    public bool isWaitFin = true;

    public Skeleton skAnim = null!;

    private string? startAnimName;

    public virtual void ResetSkAnim()
    {
        if (startAnimName is not null)
            skAnim.Play(startAnimName, loop: true);
        canClick = true;
    }

    public virtual void PlayDBAmin()
    {
        if (ClipRound.Advance(ref nowPlayIndex, animNames, isPlayInOrder))
        {
            canClick &= !isWaitFin;
            skAnim.Play(animNames[nowPlayIndex]);
        }

        this.PlayOneLater(soundType, delayAudio);
    }

    protected override void OnStart()
    {
        skAnim ??= Node.GetBelow<Skeleton>()!;
        startAnimName = skAnim.Current()?.Name;
        skAnim.Completed += OnClipCompleted;
        OnMouseClick += PlayDBAmin;
    }

    private void OnClipCompleted(TrackEntry entry)
    {
        if (entry.Name == animNames.ElementAtOrDefault(nowPlayIndex))
            ResetSkAnim();
    }
}
