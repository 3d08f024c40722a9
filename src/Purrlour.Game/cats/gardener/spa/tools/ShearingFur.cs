/*
 * Trims the tufts of the current paw, one at a time. Reset2Def collects the tufts, and a drag that
 * brings cutPoint onto one starts Cut, which hangs the shears on the tuft's node and waits for
 * CombAndSnip to play the clips. Cut then puts the shears back under the stage, restores what it
 * changed and counts the tuft. The last one finishes the work and hides the tufts' parent.
 */
namespace Purrlour.Game.Gardener;

/// <summary>Shears that trim a paw's stray tufts. At each tuft they take over: a comb lifts it and they snip.</summary>
public sealed class ShearingFur : PawTool
{
    private const int CuttingOrder = 10;
    private const float ScissorsBackOff = 1.73f;
    private const float CombDepth = 13.16f;

    public Skeleton scissor_skAnim = null!, comb_skAnim = null!;

    private Vector3 animCutLPos;
    private SortingGroup sortingGroup = null!;
    private int shearingCount;

    public Node cutPoint { get; private set; } = null!;

    public List<Collider> furColl2Ds { get; private set; } = [];

    /// <summary>Snips twice, to show what it does.</summary>
    public Wait ShowOff()
    {
        AudioManager.Instance.PlaySound(SoundType.a04_1_shearingAnim);
        scissor_skAnim.Play("jian");
        return scissor_skAnim.Queue("jian");
    }

    public override void Reset2Def()
    {
        base.Reset2Def();
        shearingCount = 0;
        // Reads the current paw, so that paw must be set before the reset.
        furColl2Ds = ShowOnPaw("furPar").GetAllBelow<Collider>();
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (FirstReached(cutPoint, furColl2Ds) is { } fur)
            StartRoutine(Cut(fur));
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 13;
    }

    protected override void OnStart()
    {
        base.OnStart();
        cutPoint = Node.FindInChild("cutPoint");
        animCutLPos = scissor_skAnim.Node.LocalPosition;
        sortingGroup = Node.Get<SortingGroup>()!;
        comb_skAnim.Freeze("shu");
        scissor_skAnim.Freeze("jian");
        comb_skAnim.Node.Hide();
    }

    protected override void OnTouchUp()
    {
        // A release during a cut is ignored, because sending the shears home would pull against
        // the routine's tweens.
        if (!isWorkFin && canMove)
            Return();
    }

    /// <summary>
    /// The hint's delay starts only once the shears are home.
    /// </summary>
    protected override void Return() => GoHome().OnComplete(StartDelayHint);

    private IEnumerator<Wait> Cut(Collider fur)
    {
        fur.Enabled = false;
        canMove = false;
        StopDelayHint();

        // The shears ride on the tuft's node, and so turn about its root to meet it.
        Node tuft = fur.Node;
        (int order, float lean) = (sortingGroup.Order, tuft.LocalAngles.Z);
        // The tuft is straightened before the shears join it, so that turning it back to its lean
        // swings both together.
        tuft.SetLocalEulerAngleZ(0);
        Node.SetParent(tuft);
        sortingGroup.Order = CuttingOrder;
        // The negated offset lays the cut point on the tuft's origin: a cutPoint at (1, 2) puts
        // the shears at (-1, -2).
        Node.TweenLocalPosition(-cutPoint.LocalPosition, 0.3f, Ease.OutSine);
        tuft.TweenTurn(lean, 0.3f);
        yield return Wait.For(CombAndSnip(fur));
        tuft.TweenTurn(0, 0.3f);
        yield return Wait.Seconds(0.3f);

        // The shears leave before the tuft's lean is restored, or they would turn with it, and
        // before furPar is hidden, or they would vanish with it.
        Node.SetParent(Stage.Node);
        tuft.SetLocalEulerAngleZ(lean);
        sortingGroup.Order = order;
        Node.SetPosZ(0);
        if (++shearingCount == furColl2Ds.Count)
        {
            Finish(stayTouchable: true);
            Stage.nowClawTf.FindInChild("furPar").Hide();
        }

        ResumeDrag();
    }

    private IEnumerator<Wait> CombAndSnip(Collider fur)
    {
        Node scissors = scissor_skAnim.Node, comb = comb_skAnim.Node;
        // Delay and move together fill the 0.5 s wait, so the scissors are clear when the comb
        // appears.
        scissors.TweenLocalX(animCutLPos.X + ScissorsBackOff, 0.3f, Ease.InOutSine).Delay(0.2f);
        yield return Wait.Seconds(0.5f);

        AudioManager.Instance.PlaySound(SoundType.a04_2_shearingFur);
        comb.Show();
        comb_skAnim.Freeze("shu");
        // Starts CombDepth below the resting height of the scissors: a height of 1 puts the comb
        // at -12.16.
        comb.SetLocalPosY(animCutLPos.Y - CombDepth);
        comb.TweenLocalY(animCutLPos.Y, 0.3f, Ease.InOutSine);
        yield return Wait.Seconds(0.3f);

        // From here on the comb's clip draws the tuft.
        EraseFromPaw(fur);
        // The snip starts as the scissors arrive, 0.33 s into the comb's clip; the routine waits
        // for the comb alone.
        scissors.TweenLocalX(animCutLPos.X, 0.33f, Ease.InOutSine).OnComplete(() => scissor_skAnim.Play("jian"));
        yield return comb_skAnim.Play("shu");

        comb.TweenLocalY(animCutLPos.Y - CombDepth, 0.3f, Ease.InOutSine);
        // Half the comb's way out, so the tuft starts to turn while the comb is still leaving.
        yield return Wait.Seconds(0.15f);
    }
}
