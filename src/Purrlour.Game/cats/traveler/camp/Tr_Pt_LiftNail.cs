namespace Purrlour.Game.Traveler;

/// <summary>The close-up of one peg, in which the jack pulls it out of the ground.</summary>
public sealed class Tr_Pt_LiftNail : Component
{
    /// <summary>One close-up a peg, in peg order, each with its "nail" and the "nail_end" it is lifted to.</summary>
    public List<Node> nailBgs = [];

    public Tr_Pt_Jack jack = null!;
    public FadeAnim fadeAnim = null!;

    // A peg beside the last can be tapped while the last close-up still fades out: that one must then neither hide
    // nor dim the new one.
    private int opened;

    /// <param name="showLiftFin">Raised once the close-up has faded in.</param>
    /// <param name="startHideList">Raised as soon as the peg is out.</param>
    public IEnumerator<Wait> PlayLiftNailGame(int nailIndex, Action showLiftFin, Action startHideList)
    {
        int thisOne = ++opened;
        Node.Show();
        fadeAnim.KillTweens();
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, 1);
        foreach (Node background in nailBgs)
            background.Hide();
        Node pose = Node.FindInChild("jackPos" + nailIndex);
        jack.Node.LocalPosition = pose.LocalPosition;
        jack.Node.LocalScale = pose.LocalScale;
        Node chosen = nailBgs[nailIndex];
        chosen.Show();

        bool isOut = false;
        jack.ReadyLift(chosen.FindInChild("nail"), chosen.FindInChild("nail_end").LocalPosition, () => isOut = true);
        jack.canClick = false;
        yield return Wait.Seconds(1);

        jack.canClick = true;
        showLiftFin();
        yield return Wait.Until(() => isOut);

        startHideList();
        fadeAnim.FadeTween(1, 0, 1);
        yield return Wait.Seconds(1);

        if (thisOne == opened)
            Node.Hide();
    }

    protected override void OnCreate()
    {
        jack = Node.FindInChild<Tr_Pt_Jack>("jack");
        fadeAnim = Node.Get<FadeAnim>()!;
    }
}
