/*
 * Trims a foot's tufts through the drag loop of its base class, which looks for an active tuft
 * near the hit point and starts the cut routine on it. The routine blocks further hits through
 * canMove, swings the scissors onto the tuft, then either resumes the drag or finishes the foot.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The scissors, which trim the tufts of hair about the claws, one tuft at a time.</summary>
public sealed class Tr_Ch_ScissorHand : Tr_Ch_FootTool
{
    public const float hitRadius = 1.5f, slotAfter = 1.1f, moveSeconds = 0.3f;

    /// <summary>Where the blades close, from the hit point, before it is turned with the tuft.</summary>
    public static readonly Vector2 cutOffset = new(-2.96f, -0.4f);

    /// <summary>The part that wiggles while the scissors wait.</summary>
    public Node baseTf = null!;

    public List<Node> tarHairs => targets;

    public Skeleton tarFoot_skAnim => footSkAnim;

    protected override float HitRadius => hitRadius;

    /// <summary>
    /// Falls back to the whole tool as long as baseTf has not been looked up.
    /// </summary>
    protected override Node HintPivot => baseTf ?? Node;

    protected override IEnumerable<Node> CollectTargets(Node footTf) => footTf.FindInChild("hairPar").Children;

    protected override void OnStart()
    {
        baseTf = Node.FindInChild("base");
        base.OnStart();
        StartRoutine(PreAnim());
    }

    private IEnumerator<Wait> PreAnim()
    {
        HoldStill();
        TrackEntry clip = SetClip("9_1", frozen: true);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        AudioManager.Instance.PlaySound(f52_showScissor, 1);
        yield return clip;

        SetCanTouch(true);
        StartDelayHint();
    }

    protected override IEnumerator<Wait> Cut(Node target) => CutHairAnim(target);

    private IEnumerator<Wait> CutHairAnim(Node hair)
    {
        // Hiding the node takes the tuft out of the search and counts it as done, while its slot
        // stays drawn until slotAfter has passed.
        hair.Hide();
        canMove = false;
        this.ThisDelayCall(slotAfter, () => HideSlot(hair));
        TrackEntry clip = SetClip("9_2");

        Vector3 hit = hitTf.LocalPosition;
        // The tool turns to the tuft's angle, so its blade offset must turn too: with hit at zero
        // and a tuft at 90 degrees, (-2.96, -0.4) becomes (0.4, -2.96).
        Vector3 v = Vector3.Transform(new Vector3(hit.X + cutOffset.X, hit.Y + cutOffset.Y, hit.Z), hair.Rotation);
        // Must come before the new tweens, or it would stop them as well.
        Node.KillTweens();
        Vector3 at = hair.Position;
        Travel(Node.TweenPosition(new Vector3(at.X - v.X, at.Y - v.Y, Node.Position.Z), moveSeconds));
        Node.TweenLocalAngles(hair.Angles, moveSeconds);
        AudioManager.Instance.PlaySound(f53_cutHair, 1);
        yield return clip;

        RestOnLastFrame("9_1");
        Node.TweenLocalAngles(Vector3.Zero, moveSeconds);
        canMove = true;
        if (DecFinAll())
        {
            FinishFoot(meowFirst: false);
            yield break;
        }

        ResumeDrag();
    }
}
