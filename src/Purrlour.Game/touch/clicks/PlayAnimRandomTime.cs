/*
 * Alternates a skeleton between a looping idle clip and single plays of a random other clip. A
 * timer routine or a button click calls PlayDBAmin, which acts only while the idle clip is
 * current. When the clip it started completes, OnClipCompleted goes back to idle, which makes the
 * next play possible.
 */
namespace Purrlour.Game;

/// <summary>Breaks its skeleton's idle clip with another one, now and then or else at a tap.</summary>
public sealed class PlayAnimRandomTime : Component
{
    public string? startAnimName;
    public string[] animNames = [];

    /// <summary>Plays by itself, not at a tap.</summary>
    public bool randomPlay;

    public Interval delayTime = new(4, 7);

    /// <summary>How often it plays by itself; -1 for ever.</summary>
    public int loopsTimes = -1;

    public Action? onTargetAnimPlay, onAnimBackPlay;
    public SoundType playSoundType = SoundType.none;
    public float soundDely;

    private string? lastAnimName;
    private Skeleton skAnim = null!;

    public void PlayDBAmin()
    {
        if (skAnim.Current()?.Name != startAnimName || animNames.Length == 0)
            return;

        this.DelayCall(soundDely, () => AudioManager.Instance.PlaySound(playSoundType));
        onTargetAnimPlay?.Invoke();
        PlayDBAmin(World.Random.Pick(animNames));
    }

    /// <summary>
    /// Remembers the name because OnClipCompleted returns to idle only for this clip.
    /// </summary>
    public void PlayDBAmin(string animName) => skAnim.Play(lastAnimName = animName);

    protected override void OnStart()
    {
        skAnim = Node.GetBelow<Skeleton>()!;
        skAnim.Completed += OnClipCompleted;
        // Must be read before Idle, which needs the name; without a set name, the clip already
        // playing becomes the idle one.
        if (string.IsNullOrEmpty(startAnimName))
            startAnimName = skAnim.Current()?.Name;
        Idle();
        if (randomPlay)
            StartRoutine(PlayNowAndThen());
        else
            MyCollButton.On(Node).OnMouseClick += PlayDBAmin;
    }

    private IEnumerator<Wait> PlayNowAndThen()
    {
        // Counts attempts: a turn that finds another clip still playing is used up without a play.
        // With loopsTimes at 0 the loop ends at once.
        for (int played = 0; loopsTimes == -1 || played < loopsTimes; played++)
        {
            yield return Wait.Seconds(delayTime.Draw(World.Random));
            PlayDBAmin();
        }
    }

    private void OnClipCompleted(TrackEntry entry)
    {
        if (entry.Name != lastAnimName)
            return;

        onAnimBackPlay?.Invoke();
        Idle();
    }

    private void Idle()
    {
        if (startAnimName is not null)
            skAnim.Play(startAnimName, loop: true);
    }
}
