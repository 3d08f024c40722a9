using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// The attendant's paw pressing the massage points of an ear: each point pulses while it is pressed, and goes once it
/// has been pressed long enough.
/// </summary>
public sealed class Ho_MassageHand : Ho_RubbingHand
{
    /// <summary>How near the fingertips a point must lie, in x and y, to be pressed.</summary>
    public const float Reach = 1.5f;

    /// <summary>Progress a second of pressing a point.</summary>
    public float speed = 0.2f;

    public Node hitPoint = null!;
    public Sprite pressSR = null!;
    public Timeline tweenAnimation = null!;
    public Node? downPoint;
    public Node massageTarPar = null!;
    public List<MassageTarDetail> massageTarDetails = [];

    protected override SoundType[] RubSounds => [e36_massageStick1, e36_massageStick2];

    public override void Reset2Def()
    {
        base.Reset2Def();
        massageTarPar = HostCat_Spa.instance!.nowEarTf.FindInChild("massageTars");
        massageTarPar.Show();
        massageTarDetails = [.. massageTarPar.Children.Select(point => new MassageTarDetail(point))];
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        pressSR.Node.Hide();
        Vector2 tips = hitPoint.Position.XY();
        MassageTarDetail? pressed = massageTarDetails.Find(point =>
            point.massageTarTf.Active && Vector2.Distance(point.massageTarTf.Position.XY(), tips) < Reach);
        if (pressed is not null)
        {
            pressSR.Node.Show();
            pressed.progress += speed * World.Clock.Delta;
            if (pressed.progress >= 1)
                pressed.massageTarTf.Hide();
        }

        foreach (MassageTarDetail point in massageTarDetails)
        {
            if (point == pressed)
            {
                point.scaleTween.Resume();
            }
            else
            {
                point.scaleTween.Rewind();
                point.scaleTween.Pause();
            }
        }

        Press(pressSR.Node.Active);
        if (massageTarDetails.Exists(point => point.massageTarTf.Active))
            return;

        AudioManager.Instance.PlayMaoJiao();
        AudioManager.Instance.PlaySound(e36_massageFin);
        Finish();
        massageTarPar.Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        pressSR = Node.FindInChild<Sprite>("pressSR");
        tweenAnimation = pressSR.Node.GetAbove<Timeline>() ?? pressSR.Node.GetBelow<Timeline>()!;
        pressSR.Node.Hide();
    }

    protected override void OnTouchUp()
    {
        pressSR.Node.Hide();
        Press(false);
        base.OnTouchUp();
    }

    /// <summary>Plays the pressing while the paw is on a point, and holds it still otherwise.</summary>
    private void Press(bool on)
    {
        if (tweenAnimation.Current() is { } pressing)
            pressing.TimeScale = on ? 1 : 0;
    }

    /// <summary>A massage point, how long it has been pressed, and its pulse, which plays only while it is pressed.</summary>
    public sealed class MassageTarDetail
    {
        public readonly Node massageTarTf;
        public float progress;
        public readonly Tween scaleTween;

        public MassageTarDetail(Node point)
        {
            massageTarTf = point;
            scaleTween = point.TweenScale(1.3f, 0.8f, Ease.InOutSine).Repeat(Tween.Forever, RepeatMode.Yoyo).Pause();
        }
    }
}
