/*
 * Creation builds one kept, paused tween per trail, and Play puts both trails back at their
 * starting sides and restarts those tweens. With autoPlay set, this happens at each enabling.
 */
namespace Purrlour.Game;

/// <summary>Two trails of stars that wind upwards round a figure, each the mirror of the other.</summary>
public sealed class PS_DressUpStar : Component
{
    public bool autoPlay;
    public float halfDisX = 3, disY = 8, duration = 1;
    public int xLoopTimes = 4;
    public Particles lPs = null!, rPs = null!;

    private Tween lSeq = null!, rSeq = null!;

    public void Play()
    {
        Launch(lPs, lSeq, -halfDisX);
        Launch(rPs, rSeq, halfDisX);
    }

    protected override void OnCreate()
    {
        (lSeq, rSeq) = (Sweep(lPs, halfDisX), Sweep(rPs, -halfDisX));
        lPs.AutoPlay = rPs.AutoPlay = autoPlay;
    }

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    private static void Launch(Particles trail, Tween sweep, float fromX)
    {
        trail.Node.LocalPosition = new Vector3(fromX, 0, 0);
        trail.Play();
        sweep.Restart();
    }

    /// <summary>
    /// By default four legs of 0.25 s swing X from side to side while Y climbs to 8 in 1 s, so both
    /// end together and the trail stops.
    /// </summary>
    private Tween Sweep(Particles trail, float toX) => new Sequence(this)
        .Then(trail.Node.TweenLocalX(toX, duration / xLoopTimes, Ease.InOutSine).Repeat(xLoopTimes, RepeatMode.Yoyo))
        .With(trail.Node.TweenLocalY(disY, duration, Ease.Linear))
        .OnComplete(trail.Stop).Keep().Pause();
}
