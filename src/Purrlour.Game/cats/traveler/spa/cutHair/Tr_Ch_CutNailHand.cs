using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The claw clipper, which clips the tip of each claw.</summary>
public sealed class Tr_Ch_CutNailHand : Tr_Ch_FootTool
{
    public const float hitRadius = 1, moveSeconds = 0.5f, slotAfter = 0.8f;

    /// <summary>Where it rests once it has shown itself.</summary>
    public static readonly Vector3 restLPos = new(16.7f, -11, 0);

    /// <summary>Where the intro leaves the clipper in the hand, which holds it there from then on.</summary>
    public static readonly Vector3 heldLPos = new(7.84f, 1.73f, 0);

    public List<Node> tarNails => targets;

    protected override float HitRadius => hitRadius;

    protected override IEnumerable<Node> CollectTargets(Node footTf)
    {
        Node nails = footTf.FindInChild("nailPar");
        nails.Show();
        return nails.Children;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(PreAnim());
    }

    private IEnumerator<Wait> PreAnim()
    {
        HoldStill();
        TrackEntry clip = SetClip("11_1", frozen: true, mix: false);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        AudioManager.Instance.PlaySound(f62_showScissor, 1);
        yield return clip;

        // From here the hand and the clipper stay as the intro left them, whatever the cut clip does.
        Node rig = skAnim.Node;
        rig.FindInChild("maozhua2").Show();
        Node held = rig.FindInChild("11_1");
        held.LocalPosition = heldLPos;
        held.Show();
        showLPos = restLPos;
        yield return GoHome();

        SetCanTouch(true);
        StartDelayHint();
    }

    protected override IEnumerator<Wait> Cut(Node target) => CutNail(target);

    private IEnumerator<Wait> CutNail(Node claw)
    {
        canMove = false;
        claw.Hide();
        TrackEntry clip = SetClip("11_2");
        AudioManager.Instance.PlaySound(f63_cutNail, 0.67f);
        Vector3 hit = hitTf.LocalPosition, at = claw.Position;
        Travel(Node.TweenPosition(new Vector3(at.X - hit.X, at.Y - hit.Y, Node.Position.Z), moveSeconds, Ease.InOutSine));
        yield return Wait.Seconds(slotAfter);

        HideSlot(claw);
        yield return clip;

        canMove = true;
        if (DecFinAll())
        {
            FinishFoot(meowFirst: true);
            yield break;
        }

        ResumeDrag();
    }
}
