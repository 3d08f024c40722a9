/*
 * Runs the coffee scene as one routine, from setting down the bowl to closing the kettle. OnCreate
 * first looks up the bowl, beans, powder and filter seat, which the hand components read and
 * change through this object, so that one tool finds what the last one left. Between clips on
 * skAnim_1, a tool slides in from off screen, is handed to the player, and is waited for through
 * onWorkFin before it leaves. The swipe and the water report through callbacks of their own, and
 * onFin comes last.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// Coffee on the picnic cloth: the bowl is set down, beans are poured in and ground, the kettle's lid is swiped off and
/// water poured in, a filter set on it and three spoons of coffee put in, and the lid goes back on. One routine, whose
/// clips hand over to the pieces that the player uses at fixed places.
/// </summary>
public sealed class Tr_MakeCoffee : Component
{
    public Skeleton skAnim_1 = null!;
    public Node bowlTf = null!, bowl_shadowTf = null!;
    /// <summary>
    /// Place and size at which the bowl takes over from the clip; it then glides to where the scene
    /// has it.
    /// </summary>
    public Vector3 bowl_startLPos = new(-2.13f, 0.205f, 1);
    public float bowl_startScale = 0.884f;
    public Tr_Mc_BeasHand beasHand = null!;
    public Sprite powderSR = null!;
    /// <summary>
    /// In child order: Tr_Mc_BeasHand shows them by index, and Tr_Mc_SmashHand later shrinks them
    /// together.
    /// </summary>
    public List<Sprite> beasSRs = [];

    /// <summary>The filter's seat on the kettle: its first three children are its fill levels; it also holds "cover".</summary>
    public Collider tarFilter_coll = null!;

    public Collider insideBowlColl = null!;
    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    private static float HalfW => SceneProperty.Instance.HalfScreenWidth_World;

    private static float HalfH => SceneProperty.Instance.HalfScreenHeight_World;

    protected override void OnCreate()
    {
        bowlTf = Node.FindInChild("bowl");
        bowl_shadowTf = bowlTf.FindInChild("shadow");
        beasHand = Node.FindInChild<Tr_Mc_BeasHand>("beasHand");
        powderSR = bowlTf.FindInChild<Sprite>("powder");
        beasSRs = [.. bowlTf.FindInChild("beasPar").Children.Select(bean => bean.Get<Sprite>()!)];
        tarFilter_coll = Node.FindInChild<Collider>("tarFilter");
        insideBowlColl = bowlTf.FindInChild<Collider>("inside");
        // The bowl starts empty: the bag shows the beans, and grinding raises this alpha from 0.
        powderSR.Alpha = 0;
        foreach (Sprite bean in beasSRs)
            bean.Node.Hide();
    }

    protected override void OnStart() => StartRoutine(MakeCoffee());

    private TrackEntry Play(string clip)
    {
        TrackEntry entry = skAnim_1.Play(clip);
        entry.Fade = 0;
        return entry;
    }

    private static IEnumerator<Wait> WorkDone(DragHand tool)
    {
        // An iterator's body runs only once it is waited for, so the handler is added then. An
        // onWorkFin raised earlier would be missed and the wait would never end.
        bool canContinue = false;
        tool.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
    }

    /// <summary>From a far point to where the tool stands in the scene.</summary>
    private static Tween FlyInFrom(DragHand tool, float x, float y, Ease ease)
    {
        // The scene position is the goal, so it must be read before the tool is moved away. A
        // second call in mid-flight would take a point on the way as the goal.
        Vector3 placed = tool.Node.LocalPosition;
        tool.Node.LocalPosition = new Vector3(x, y, 0);
        return tool.Node.TweenLocalPosition(placed, 0.8f, ease);
    }

    /// <summary>
    /// Nothing here waits for the 0.8 s exit; callers follow it with a wait of 0.8 or 1 s before
    /// the next piece comes in.
    /// </summary>
    private static void LeaveTo(Node tool, float y) => tool.TweenLocalY(y, 0.8f, Ease.InBack).OnComplete(tool.Hide);

    private static void Offer(DragHand tool)
    {
        tool.SetCanTouch(true);
        tool.StartDelayHint();
    }

    /// <summary>
    /// Untouchable until Offer, so that the player cannot grab a tool while its fly-in tween is
    /// moving it.
    /// </summary>
    private static DragHand Shown(DragHand tool)
    {
        tool.Node.Show();
        tool.SetCanTouch(false);
        tool.StopDelayHint();
        return tool;
    }

    private IEnumerator<Wait> MakeCoffee()
    {
        TrackEntry clip = Play("3_1yanbo");
        // Time scale 0 holds the clip at its start until the second is over.
        clip.TimeScale = 0;
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        Audio.PlaySound(f03_putBowl, 0.5f);
        yield return clip;

        clip = Play("3_2kafeidai");
        Audio.PlaySound(f04_putCoffeeBeas, 0.5f);
        this.ThisDelayFrameCall(1, () => skAnim_1.Node.LocalPosition += new Vector3(-0.626f, 0.145f, 0));
        yield return clip;

        skAnim_1.Node.Hide();
        beasHand.Node.Show();
        bowlTf.Show();
        // The bowl replaces the clip's picture of it. Bowl and shadow note their scene placement,
        // jump to the start look, then glide back in 0.6 s; the 0.8 s wait leaves 0.2 s of rest.
        Node oldShadow = bowlTf.FindInChild("shadow_old");
        (Vector3 shadowAt, Vector3 shadowScale) = (bowl_shadowTf.LocalPosition, bowl_shadowTf.LocalScale);
        (bowl_shadowTf.LocalPosition, bowl_shadowTf.LocalScale) = (oldShadow.LocalPosition, oldShadow.LocalScale);
        bowl_shadowTf.TweenLocalPosition(shadowAt, 0.6f, Ease.InOutSine);
        bowl_shadowTf.TweenScale(shadowScale, 0.6f, Ease.Linear);
        (Vector3 bowlAt, Vector3 bowlScale) = (bowlTf.LocalPosition, bowlTf.LocalScale);
        (bowlTf.LocalPosition, bowlTf.LocalScale) = (bowl_startLPos, new Vector3(bowl_startScale));
        bowlTf.TweenLocalPosition(bowlAt, 0.6f, Ease.InOutSine);
        bowlTf.TweenScale(bowlScale, 0.6f, Ease.Linear);
        yield return Wait.Seconds(0.8f);

        // The bag does its own slide-in and turns its touch on afterwards, so it needs neither
        // FlyInFrom nor Offer.
        beasHand.ShowHand();
        yield return Wait.For(WorkDone(beasHand));

        LeaveTo(beasHand.Node, -5 - HalfH);
        // The pestle sets off after 0.5 s and arrives at 0.8 s, inside the 1 s wait, clear of the
        // bag that is leaving.
        Node bowlPestle = bowlTf.FindInChild("smasher"), pestleAside = bowlTf.FindInChild("smasher_new");
        bowlPestle.TweenLocalPosition(pestleAside.LocalPosition, 0.3f).Delay(0.5f);
        bowlPestle.TweenLocalAngles(pestleAside.LocalAngles, 0.3f).Delay(0.5f);
        yield return Wait.Seconds(1);

        var grinder = (Tr_Mc_SmashHand)Shown(Node.FindInChild<Tr_Mc_SmashHand>("smashHand"));
        // The bowl's own pestle is still visible, so the hand flies in without one; after landing,
        // the two are swapped in the same step.
        grinder.smasher.Hide();
        yield return FlyInFrom(grinder, -10.6f - HalfW, -8.53f - HalfH, Ease.InOutSine);

        Offer(grinder);
        bowlPestle.Hide();
        grinder.smasher.Show();
        yield return Wait.For(WorkDone(grinder));

        LeaveTo(grinder.Node, -8.5f - HalfH);
        yield return Wait.Seconds(1);

        skAnim_1.Node.LocalPosition = new Vector3(0.313f, -7.528f, skAnim_1.Node.LocalPosition.Z);
        skAnim_1.Node.Show();
        bowlTf.Hide();
        clip = Play("3_2yanmotuiyuan");
        // Posed in the same step as the move and the show, so that the old clip's last pose is not
        // seen at the new place.
        skAnim_1.PoseNow();
        Audio.PlaySound(f03_putBowl, 0.8f);
        yield return clip;

        clip = Play("3_3na");
        Audio.PlaySound(f08_putKettle, 0.57f);
        skAnim_1.Node.LocalPosition += new Vector3(-0.1f, -0.183f, 0);
        skAnim_1.PoseNow();
        yield return clip;

        clip = Play("3_3na2");
        yield return Wait.Seconds(0.9f);

        // Frozen after 0.9 s until the swipe restarts it. The wait on the clip below therefore
        // covers both the player's swipe and the rest of the clip.
        clip.TimeScale = 0;
        TrackEntry lidClip = clip;
        Node.FindInChild<Tr_Mc_RemoveCover>("removeCover").OnRemoveCover(
            Tr_Mc_RemoveCover.RemoveDirection.right, 2, new Vector2(2.5f, 0), () =>
            {
                lidClip.TimeScale = 1;
                Audio.PlaySound(f09_removeKettleCover);
            });
        yield return clip;

        (bowlTf.LocalPosition, bowlTf.LocalScale) = (new Vector3(-3.7f, 1.297f, 2.9f), new Vector3(0.508f));
        bowlTf.Show();
        skAnim_1.Node.Hide();
        var water = Node.FindInChild<Tr_Mc_AddWater>("addWater");
        water.Node.Show();
        // Subscribed in the same step as the show, before the two pours can finish. The pours use
        // the same "removeCover" swipe, which is free again because the lid's callback has run.
        bool canContinue = false;
        water.onFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        DragHand filter = Shown(Node.FindInChild<Tr_Mc_FilterHand>("filterHand"));
        yield return FlyInFrom(filter, -13.64f - HalfW, -10.27f - HalfH, Ease.OutBack);

        Offer(filter);
        yield return Wait.For(WorkDone(filter));

        LeaveTo(filter.Node, -HalfH - 10.27f);
        yield return Wait.Seconds(0.8f);

        Node holdBowlHand = Node.FindInChild("holdBowlHand"), heldBowl = holdBowlHand.FindInChild("bowl");
        // The resting place in the scene is kept for the second leg. The hand first goes empty to
        // the bowl, then the standing bowl is swapped for the held one, which eases into the hand
        // as both move back.
        Vector3 holdBowlHand_showLPos = holdBowlHand.LocalPosition;
        holdBowlHand.LocalPosition = new Vector3(-11.49f, -8.83f, 0);
        heldBowl.Hide();
        holdBowlHand.Show();
        yield return holdBowlHand.TweenPosition(new Vector3(-9.74f, -3.94f, 0), 0.6f, Ease.InOutSine);

        Audio.PlaySound(f12_holdBowl);
        bowlTf.Hide();
        heldBowl.Show();
        (Vector3 heldAt, Vector3 heldScale) = (heldBowl.LocalPosition, heldBowl.LocalScale);
        (heldBowl.LocalPosition, heldBowl.LocalScale) = (new Vector3(6.15f, 5.5f, 0), new Vector3(0.715f));
        heldBowl.TweenScale(heldScale, 0.6f, Ease.InOutSine);
        heldBowl.TweenLocalPosition(heldAt, 0.6f, Ease.InOutSine);
        yield return holdBowlHand.TweenLocalPosition(holdBowlHand_showLPos, 0.6f, Ease.InSine);

        yield return Wait.Seconds(0.3f);

        var spoon = (Tr_Mc_SpoonHand)Node.FindInChild<Tr_Mc_SpoonHand>("spoonHand");
        spoon.Node.Show();
        spoon.SetCanTouch(false);
        // Touch comes on when the flight ends, while the wait below is already listening for the
        // work to finish.
        FlyInFrom(spoon, HalfW + 13.31f, -9.07f - HalfH, Ease.OutBack).OnComplete(() => spoon.SetCanTouch(true));
        yield return Wait.For(WorkDone(spoon));

        LeaveTo(spoon.Node, -HalfH - 9.07f);
        yield return Wait.Seconds(1);

        DragHand lid = Shown(Node.FindInChild<Tr_Mc_CoverHand>("coverHand"));
        yield return FlyInFrom(lid, HalfW + 14.27f, -9.33f - HalfH, Ease.OutBack);

        Offer(lid);
        yield return Wait.For(WorkDone(lid));

        LeaveTo(lid.Node, -HalfH - 9.33f);
        // Outlasts both the hand's 0.8 s exit and the lid's 0.3 s settling, which is still under
        // way when the work is reported done.
        yield return Wait.Seconds(1);

        onFin?.Invoke();
    }
}
