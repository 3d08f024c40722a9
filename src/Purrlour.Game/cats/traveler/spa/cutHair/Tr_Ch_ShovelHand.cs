using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The little shovel, which scrapes the flakes of dead skin off a foot. On the left foot it rests turned, and when the
/// first claw's flakes are gone the foot is shifted to bring the second claw's into reach.
/// </summary>
public sealed class Tr_Ch_ShovelHand : Tr_Ch_FootTool
{
    public const float hitRadius = 1.5f, moveSeconds = 0.3f, fadeDelay = 0.4f, fadeSeconds = 0.5f, leftTurn = -50;
    public const float shiftSeconds = 0.5f, shiftY = -2.45f, leftShiftX = 7.1f, rightShiftX = -9.14f;

    private const string ShovelClip = "11_3chanzi";

    public Node? nail1, nail2;

    /// <summary>How it rests: upright, or turned on the left foot.</summary>
    public Vector3 targetRotation;

    private Tr_CutHair? _cutHair;

    /// <summary>The step it belongs to, found when first asked for: the step sets its foot before its first frame.</summary>
    public Tr_CutHair cutHair => _cutHair ??= Node.GetAbove<Tr_CutHair>()!;

    public List<Node> shovelTars => targets;

    protected override float HitRadius => hitRadius;

    protected override bool CanHit => hitTf.Active;

    public override void SetTarFoot(Node footTf)
    {
        base.SetTarFoot(footTf);
        Node groups = footTf.FindInChild("shovelTar");
        nail1 = groups.FindInChild("nail1");
        nail2 = groups.FindInChild("nail2");
        if (!cutHair.isLeftFoot)
            return;

        targetRotation = new Vector3(0, 0, leftTurn);
        Node.KillTweens();
        Node.LocalAngles = targetRotation;
    }

    public override void StopDelayHint()
    {
        delayHintCoro?.Stop();
        delayHintCoro = null;
        rotateSeq?.Kill();
        Node.TweenLocalAngles(targetRotation, 0.3f);
    }

    protected override IEnumerable<Node> CollectTargets(Node footTf)
    {
        Node groups = footTf.FindInChild("shovelTar");
        groups.Show();
        return groups.Children.SelectMany(group => group.Children);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetClip(ShovelClip, frozen: true);
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            float rest = targetRotation.Z;
            rotateSeq = new Sequence(Node)
                .Then(Node.TweenTurn(rest - 4, 0.5f, Ease.InOutSine))
                .Then(Node.TweenTurn(rest + 4, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(Node.TweenTurn(rest, 0.5f, Ease.InOutSine));
        }
    }

    protected override IEnumerator<Wait> Cut(Node target) => ShovelSkin(target);

    private IEnumerator<Wait> ShovelSkin(Node flake)
    {
        canMove = false;
        flake.Hide();
        TrackEntry clip = SetClip(ShovelClip);
        AudioManager.Instance.PlaySound(f64_shovelNail, 0.4f);
        Node.KillTweens();
        Vector3 offset = Vector3.Transform(hitTf.LocalPosition, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, targetRotation.Z * MathF.PI / 180));
        Vector3 at = flake.Position;
        Travel(Node.TweenPosition(new Vector3(at.X - offset.X, at.Y - offset.Y, Node.Position.Z), moveSeconds, Ease.InOutSine));
        yield return Wait.Seconds(moveSeconds);

        if (footSkAnim.FindSlot(flake.Name) is { } slot)
        {
            // The slot's fade belongs to the shovel, and ends with it.
            this.TweenValue(() => slot.Color.A, alpha => slot.Color = Color.White.WithAlpha(alpha), 0, fadeSeconds)
                .Delay(fadeDelay);
        }

        yield return clip;

        SetClip(ShovelClip, frozen: true);
        Node.TweenLocalAngles(targetRotation, 0.3f, Ease.Linear);
        canMove = true;
        ShiftFoot();
        if (DecFinAll())
        {
            FinishFoot(meowFirst: true);
            yield break;
        }

        ResumeDrag();
    }

    /// <summary>Once the first claw's flakes are gone, slides the foot over to the second claw's, the hit point unarmed
    /// meanwhile.</summary>
    private void ShiftFoot()
    {
        if (nail1 is not { Active: true } || nail1.Children.Any(flake => flake.Active)
            || nail2 is null || !nail2.Children.Any(flake => flake.Active))
            return;

        hitTf.Hide();
        Node foot = footSkAnim.Node.Parent!;
        float x = cutHair.isLeftFoot ? leftShiftX : rightShiftX;
        foot.TweenLocalPosition(new Vector3(x, shiftY, foot.LocalPosition.Z), shiftSeconds, Ease.InOutSine)
            .OnComplete(hitTf.Show);
    }
}
