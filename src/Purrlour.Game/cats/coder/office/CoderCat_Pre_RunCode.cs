namespace Purrlour.Game.Coder;

/// <summary>The fixed code waits to be run, chiming at each turn of its clip, until the run button is tapped.</summary>
public sealed class CoderCat_Pre_RunCode : Component
{
    public Action? onWorkFin;
    public Skeleton anim = null!;
    public TrackEntry? track;
    public bool isComplete;

    private TouchItem touch = null!;

    public void StartGame()
    {
        anim.TimeScale = 1;
        track = anim.Current();
        track!.Completed += PlaySound;
        PlaySound(track);

        // Only now is there a clip to stop and a stage that listens: a tap before it would be lost.
        touch.SetCanTouch(true);
    }

    public void PlaySound(TrackEntry entry)
    {
        if (!isComplete)
            AudioManager.Instance.PlaySound(SoundType.cc18);
    }

    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        anim.TimeScale = 0;
        touch = Node.FindInChild<TouchItem>("touch");
        touch.touchDownSoundType = SoundType.none;
        touch.SetCanTouch(false);
        touch.MyOnTouchClick += Run;
    }

    private void Run()
    {
        touch.SetCanTouch(false);
        track!.Completed -= PlaySound;
        isComplete = true;
        AudioManager.Instance.PlaySound(SoundType.cc19);
        onWorkFin?.Invoke();
    }
}
