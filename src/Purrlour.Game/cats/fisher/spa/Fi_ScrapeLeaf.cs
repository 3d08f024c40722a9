namespace Purrlour.Game.Fisher;

/// <summary>
/// The leaf scraped over the big bowl: the fisher holds it, the attendant's spoon scrapes it three times, and the green
/// foam gathers until the leaf drops in.
/// </summary>
public class Fi_ScrapeLeaf : DelayedHint
{
    public List<Sprite> foamSRs = [];

    /// <summary>The scraped leaf dropping into the bowl, played once.</summary>
    public Skeleton leafDropDown_anim = null!;

    public Action? onFin;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    public void ShowFoam(int strokes)
    {
        foreach (Sprite foam in foamSRs)
        {
            foam.Node.KillTweens();
            foam.TweenAlpha(strokes * 0.3333f, 0.3f);
        }
    }

    protected override void OnStart()
    {
        foreach (Sprite foam in foamSRs)
            foam.SetColorA(0);
        Node lHand = Node.FindInChild("lHand");
        var rHand = Node.FindInChild<Fi_Sl_RHand>("rHand");
        Node held = lHand.FindInChild("leaf");
        held.Hide();
        rHand.onWorkFin += () =>
        {
            leafDropDown_anim.Play("drop");
            this.ThisDelayCall(1.3f, () => onFin?.Invoke());
        };

        lHand.TweenLocalPosition(new Vector3(-8.72f - W, -8.03f - H, 0), 0.3f, Ease.InOutSine).From().OnComplete(() =>
        {
            held.Show();
            Node.GetAbove<Fi_SelfMakeMask>()!.leaf.Node.Hide();
        });

        rHand.SetCanTouch(false);
        rHand.StopDelayHint();
        rHand.Node.TweenLocalPosition(new Vector3(W + 9.7f, -8.21f - H, -0.5f), 0.8f, Ease.InOutSine).From().Delay(0.3f)
            .OnComplete(() =>
            {
                rHand.SetCanTouch(true);
                rHand.StartDelayHint();
                StartDelayHint();
            });
    }
}
