/*
 * Turns a drag into movement of the spoon along the line from its resting point to endLocalPos.
 * OnCreate measures that line, and the pull limits scale with its length. Each stroke sets the
 * foam's alpha through the parent Fi_ScrapeLeaf, whose hint stops on touch and resumes on release
 * while work remains.
 */
namespace Purrlour.Game.Fisher;

/// <summary>The attendant's paw with a spoon that scrapes the leaf: three pulls along the leaf and back.</summary>
public sealed class Fi_Sl_RHand : StrokeTool
{
    public const int smashTimes = 3;

    /// <summary>The local point that a stroke heads for.</summary>
    public Vector3 endLocalPos;

    public Fi_ScrapeLeaf scrapeLeaf = null!;
    public int nowScrapeTimes;
    public float maxDuration;
    public Vector3 dragDirection;

    protected override int StrokesNeeded => smashTimes;

    protected override int Strokes { get => nowScrapeTimes; set => nowScrapeTimes = value; }

    protected override float MaxPull => 3 * maxDuration;

    protected override float Threshold => 0.3f * maxDuration;

    protected override float PullOf(Vector2 start, Vector2 now) =>
        now.X < start.X ? Vector2.Distance(start, now) : now.Y - start.Y;

    protected override void Pose(float pull) => localPos = defLPos + dragDirection * 0.5f * pull;

    protected override void OnStroke(int stroke) => scrapeLeaf.ShowFoam(stroke);

    protected override void OnCreate()
    {
        base.OnCreate();
        scrapeLeaf = Node.GetAbove<Fi_ScrapeLeaf>()!;
        maxDuration = Vector2.Distance(defLPos.XY(), endLocalPos.XY());
        Vector3 way = endLocalPos - defLPos;
        // Normalizing a zero vector gives NaN, so when both points coincide the direction is zero
        // and the paw stays at defLPos.
        dragDirection = way.Length() > 1e-5f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.d35_scrapeLeaf);
        scrapeLeaf.StopDelayHint();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (!isWorkFin)
            scrapeLeaf.StartDelayHint();
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            yield return Wait.Seconds(3);
            rotateSeq = new Sequence(Node)
                .Then(Node.TweenTurn(-3, 0.5f, Ease.InOutSine))
                .Then(Node.TweenTurn(2, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(Node.TweenTurn(0, 0.5f, Ease.InOutSine));
            // Waiting for the wiggle makes the next three seconds count from its end.
            yield return rotateSeq;
        }
    }
}
