/*
 * Turns a drag on the hammer into counted strokes, giving StrokeTool the limits, the pull measure
 * and the pose. Each stroke is passed to the parent Fi_SmashFlower, which moves its two flowers.
 * Touching the hammer stops that parent's hint, and letting go restarts it unless the work is
 * finished.
 */
namespace Purrlour.Game.Fisher;

/// <summary>The attendant's paw with the hammer that crushes the flower: five pulls up and back down.</summary>
public sealed class Fi_Sf_SmashHand : StrokeTool
{
    public const int smashTimes = 5;

    public Fi_SmashFlower smashFlower = null!;
    public int nowSmashTimes;

    protected override int StrokesNeeded => smashTimes;

    protected override int Strokes { get => nowSmashTimes; set => nowSmashTimes = value; }

    protected override float MaxPull => 5;

    protected override float Threshold => 1;

    /// <summary>
    /// Right of the start the whole distance counts; otherwise only the rise does, which is
    /// negative below the start. From (0, 0), a finger at (3, 4) pulls 5 and one at (-3, 4) pulls
    /// 4.
    /// </summary>
    protected override float PullOf(Vector2 start, Vector2 now) =>
        now.X > start.X ? Vector2.Distance(start, now) : now.Y - start.Y;

    protected override void Pose(float pull)
    {
        localPos = localPos with { Y = defLPos.Y + 0.3f * pull };
        this.SetLocalEulerAngleZ(-2 * pull);
    }

    protected override void EaseBack()
    {
        base.EaseBack();
        float angle = Angles.Shortest(localAngle.Z);
        this.SetLocalEulerAngleZ(angle + (0 - angle) * 0.1f);
    }

    protected override void OnStroke(int stroke)
    {
        AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(
            SoundType.d31_smashFlower1, SoundType.d31_smashFlower2, SoundType.d31_smashFlower3));
        // Stroke 2 of 5 sends both flowers 40% of their way.
        smashFlower.ShowCrushed(stroke, smashTimes);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        smashFlower = Node.GetAbove<Fi_SmashFlower>()!;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        smashFlower.StopDelayHint();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        Node.TweenTurn(0, 0.5f, Ease.InOutSine);
        if (!isWorkFin)
            smashFlower.StartDelayHint();
    }

    // The hammer never wiggles; the flower's own hint shows the way.
    protected override IEnumerator<Wait> DelayHint_IE()
    {
        yield return Wait.NextFrame;
    }
}
