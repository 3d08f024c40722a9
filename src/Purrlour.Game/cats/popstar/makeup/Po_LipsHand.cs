using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The attendant's hand with a lipstick. While she chooses, it only shows the lipstick being dragged; then it paints her
/// lips while it is held, until they are covered.
/// </summary>
public sealed class Po_LipsHand : Po_PaintHand
{
    public Node toolsTf = null!;
    public bool isPaintingPhase;
    public SoundType[] randomSds = [ps_9lip_1, ps_9lip_2, ps_9lip_3];

    protected override SoundType[] Strokes => randomSds;

    protected override bool IsPainting => isPaintingPhase;

    // The chooser may ask for the tools before the hand has first run.
    private Node Tools => toolsTf ??= Node.Child("tools")!;

    public override void Reset2Def()
    {
        TakeLayer("lips");
        isPaintingPhase = true;
    }

    /// <summary>Shows the lipstick of that index, and no other.</summary>
    public void SetTool(int n)
    {
        Tools.HideAllChildren();
        Tools.Children[n].Show();
    }

    public void HideAllTool() => Tools.HideAllChildren();

    protected override void OnStart()
    {
        base.OnStart();
        toolsTf = Node.Child("tools")!;
    }
}
