using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The feet come up out of the bath and are foamed, brushed, rinsed and dried, one tool after another, until the clean
/// feet put out their claws.
/// </summary>
public sealed class Tr_CleanFoam : Component
{
    public const float flightSeconds = 0.8f;
    public const float brushDepth = 6, showerDepth = 14.5f, towelDepth = 12.3f, foamHandDepth = 14;
    public const float brushFrom = 8, showerFrom = 11, towelFrom = 9.7f;

    public Tr_Cf_FoamHand foamHand = null!;
    public Skeleton foot_skAnim1 = null!, foot_skAnim2 = null!, waterDrop_skAnim1 = null!, waterDrop_skAnim2 = null!;

    public Action? onFin;

    private static readonly string[] Bubbles = ["7_2tupaopao3", "7_2tupaopao6", "7_2tupaopao4", "7_2tupaopao5"];

    private float fade;

    private static AudioManager Audio => AudioManager.Instance;

    private static float HalfW => SceneProperty.Instance.HalfScreenWidth_World;

    protected override void OnCreate()
    {
        foot_skAnim1 = Node.FindInChild<Skeleton>("footUp");
        foot_skAnim2 = Node.FindInChild<Skeleton>("footClean");
        waterDrop_skAnim1 = Node.FindInChild<Skeleton>("rinseDrops");
        waterDrop_skAnim2 = Node.FindInChild<Skeleton>("wetDrops");
    }

    protected override void OnStart() => StartRoutine(Clean());

    private IEnumerator<Wait> Clean()
    {
        foamHand = Node.FindInChild<Tr_Cf_FoamHand>("foamHand");
        foamHand.StopDelayHint();
        foamHand.SetCanTouch(false);
        foreach (Node patch in foamHand.foamTfs)
            patch.Hide();
        yield return Wait.Seconds(1);

        foamHand.Node.Show();
        TrackEntry shake = foamHand.skAnim.Play("7_1");
        Audio.PlaySound(f40_openCover, 2.1f);
        Audio.PlaySound(f41_shakeBottle, 3.5f);
        yield return shake;

        TrackEntry lift = foot_skAnim1.Play("7_2taijiao");
        Audio.PlaySound(f42_footOutOfWater, 1.2f);
        yield return lift;

        foot_skAnim1.Play("7_2taijiao2", loop: true);
        yield return Offer(foamHand);

        foreach (string name in Bubbles)
        {
            Node bubble = foot_skAnim1.Node.FindInChild(name);
            bubble.Show();
            bubble.Position = new Vector3(0, 500, 0);
        }

        this.TweenValue(1, 0, 1, value =>
        {
            fade = value;
            foot_skAnim1.FadeSlot("zangjiao1_3", fade);
            foot_skAnim1.FadeSlot("zangjiao2_3", fade);
        }, Ease.Linear);
        yield return GoHome(foamHand);

        Leave(foamHand, foamHandDepth);
        yield return Wait.Seconds(1);

        foamHand.Node.Hide();
        var brush = Node.FindInChild<Tr_Cf_BrushHand>("brushHand");
        yield return Use(brush, brushFrom, brushDepth);

        var shower = Node.FindInChild<Tr_Cf_ShowerHand>("showerHand");
        yield return Use(shower, showerFrom, showerDepth, meowAfter: 0.5f);
        yield return Wait.Seconds(1);

        foot_skAnim2.Node.Show();
        var clean = foot_skAnim2.Node.Get<FadeAnim>()!;
        clean.SetFade(0);
        clean.FadeTween(0, 1, 1);
        TrackEntry claws = foot_skAnim2.Freeze("7_4");
        foot_skAnim2.PoseNow();
        yield return Wait.Seconds(1);

        Audio.PlaySound(f46_clawsOut, 1.4f);
        claws.TimeScale = 1;
        yield return claws;

        foot_skAnim2.Play("7_4jiao");
        waterDrop_skAnim2.Node.Show();
        var towel = Node.FindInChild<Tr_Cf_TowerHand>("towerHand");
        yield return Use(towel, towelFrom, towelDepth);

        TravelerCat_Spa.PlaySound_Miao(0.8f);
        yield return Wait.Seconds(2);

        yield return foot_skAnim2.Play("7_4jiao2");

        onFin?.Invoke();
    }

    /// <summary>A tool flies in from the lower right, is offered until its work is done, goes home and leaves.</summary>
    private IEnumerator<Wait> UseTool(DragHand tool, float fromX, float depth, float? meowAfter)
    {
        tool.Node.Show();
        tool.SetCanTouch(false);
        tool.Node.LocalPosition = tool.showLPos;
        var from = new Vector3(HalfW + fromX, Below(depth), 0);
        yield return tool.Travel(tool.Node.TweenLocalPosition(from, flightSeconds, Ease.InOutSine).From());

        tool.SetCanTouch(true);
        yield return WorkDone(tool);

        if (meowAfter is { } delay)
            TravelerCat_Spa.PlaySound_Miao(delay);
        yield return GoHome(tool);

        yield return Leave(tool, depth);

        tool.Node.Hide();
    }

    private Wait Use(DragHand tool, float fromX, float depth, float? meowAfter = null) =>
        Wait.For(UseTool(tool, fromX, depth, meowAfter));

    private static Tween Leave(DragHand tool, float depth) =>
        tool.Travel(tool.Node.TweenLocalY(Below(depth), flightSeconds, Ease.InBack));
}
