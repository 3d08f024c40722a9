/*
 * Runs three tools on the cat in turn and then starts Next_Mix. A step shows its scene, waits for
 * the tool's onWorkFin and sends it away with ToolExit. Only then does it start the next one, so
 * these steps do not overlap.
 */
namespace Purrlour.Game.Coder;

// Washing, towelling and combing: a tool each, which makes its own entrance and is sent away when its work is done.
public sealed partial class CoderCat_Spa
{
    public IEnumerator<Wait> Next_Wash()
    {
        SetDepth(anim.Node, 0);
        SetDepth(anim2.Node, 0);
        SetDepth(catHead, -0.01f);
        Node wash = Child("washhead");
        wash.Show();
        var shower = Node.FindInChild<CoderCat_Spa_WashHeadHand>("washhead/hand");
        yield return Done(done => shower.onWorkFin += done);

        yield return Wait.For(ToolExit(shower));
        StartRoutine(Next_Scratch());
    }

    public IEnumerator<Wait> Next_Scratch()
    {
        SetDepth(anim.Node, 0);
        Node wash = Child("washhead");
        Child("scratch").Show();
        var towel = Node.FindInChild<CoderCat_Spa_ScratchHand>("scratch/hand");
        yield return Done(done => towel.onWorkFin += done);

        // The washing scene has stayed up under the towel until now. ToolExit calls onLeaving
        // first, so it is hidden before the towel starts home.
        yield return Wait.For(ToolExit(towel, onLeaving: wash.Hide));
        towel.Node.Hide();
        wash.Hide();
        StartRoutine(Next_Comb());
    }

    public IEnumerator<Wait> Next_Comb()
    {
        SetDepth(anim.Node, 0);
        Node comb = Child("comb");
        comb.Show();
        var hand = Node.FindInChild<CoderCat_Spa_CombHand>("comb/hand");
        yield return Done(done => hand.onWorkFin += done);

        yield return Wait.For(ToolExit(hand));
        hand.Node.Hide();
        comb.Hide();
        StartRoutine(Next_Mix());
    }
}
