/*
 * Plays the whole scene as one coroutine, Drink, over three skeletons, with PourCoffee as a second
 * routine in the middle that reports back through a callback. Scenes change by bringing one
 * skeleton to the front and fading it out or in over the other, with waits that match the
 * one-second fades. It starts by itself in OnStart, and the onFin field is raised just before the
 * last fade.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// Coffee over the fire: the kettle is hung up, the fire burns a while, a swipe to the left pours the coffee, and the
/// cat drinks it. It then fades and hides itself.
/// </summary>
public sealed class Tr_DrinkCoffee : Component
{
    public Skeleton skAnim_1 = null!, skAnim_2 = null!, skAnim_4 = null!;

    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The hands come in and wait for the swipe; <paramref name="onFin"/> is called when they have poured.</summary>
    public IEnumerator<Wait> PourCoffee(Action onFin)
    {
        Node pour = Node.FindInChild("pourCoffee");
        Skeleton bg = pour.FindInChild<Skeleton>("bg"), left = pour.FindInChild<Skeleton>("lHand");
        Skeleton right = pour.FindInChild<Skeleton>("rHand");
        pour.Show();
        TrackEntry trackEntry_bg = Frozen(bg, "bg"), trackEntry_l = Frozen(left, "zuoshou");
        TrackEntry trackEntry_r = Frozen(right, "youshou");
        // The three clips stand still for the second in which the fire scene fades away above
        // them.
        yield return Wait.Seconds(1);

        trackEntry_bg.TimeScale = trackEntry_l.TimeScale = trackEntry_r.TimeScale = 1;
        yield return trackEntry_l;

        trackEntry_bg.TimeScale = 0;
        bool canContinue = false;
        Node.FindInChild<Tr_Mc_RemoveCover>("removeCover").OnRemoveCover(
            Tr_Mc_RemoveCover.RemoveDirection.left, 2, new Vector2(1.5f, -2), () =>
            {
                Audio.PlaySound(f18_pourCoffee, 0.4f);
                trackEntry_l = left.Play("zuoshou1");
                trackEntry_r = right.Play("youshou1");
                // A flag is waited on because the pouring clip does not exist until the swipe. The
                // left hand's end counts for both hands.
                trackEntry_l.Completed += _ => canContinue = true;
            });
        yield return Wait.Until(() => canContinue);

        // The parameter, not the field of the same name, which it hides here; Drink raises the
        // field itself at the end.
        onFin();
    }

    protected override void OnStart() => StartRoutine(Drink());

    private static TrackEntry Frozen(Skeleton skeleton, string clip)
    {
        // Held on the first frame, without blending from the clip before. The caller must set
        // TimeScale to 1 before waiting for the end.
        TrackEntry entry = skeleton.Play(clip);
        (entry.Fade, entry.TimeScale) = (0, 0);
        return entry;
    }

    /// <summary>The pose of the clip just set, shown at once rather than on the next tick.</summary>
    private static TrackEntry PosedAtOnce(Skeleton skeleton, string clip, bool loop = false)
    {
        TrackEntry entry = skeleton.Play(clip, loop);
        skeleton.PoseNow();
        return entry;
    }

    private IEnumerator<Wait> Drink()
    {
        FadeAnim fadeAnim_t = skAnim_1.Node.Get<FadeAnim>()!;
        skAnim_1.Node.Show();
        fadeAnim_t.SetFade(1);
        TrackEntry trackEntry = PosedAtOnce(skAnim_1, "moren");
        Audio.PlaySound(f16_hangUpKettle, 0.53f);
        yield return trackEntry;

        fadeAnim_t = skAnim_2.Node.Get<FadeAnim>()!;
        skAnim_2.Node.Show();
        trackEntry = PosedAtOnce(skAnim_2, "moren");
        // Hidden only after the second skeleton is shown and posed, so no empty frame falls
        // between them.
        skAnim_1.Node.Hide();
        skAnim_2.Node.SetLocalPosZ(0);
        int audioId = Audio.PlaySound(f17_bonfireBurns, 1, loop: true);
        yield return trackEntry;

        skAnim_2.Play("moren2", loop: true);
        // A looping clip has no single end to wait for, so the length of the burning is set here.
        yield return Wait.Seconds(4);

        Audio.StopSound(audioId);
        fadeAnim_t.SetFade(1);
        skAnim_2.Node.SetLocalPosZ(-2);
        fadeAnim_t.FadeFrom1To0(1);
        bool canContinue = false;
        StartRoutine(PourCoffee(() => canContinue = true));
        yield return Wait.Until(() => canContinue);

        fadeAnim_t = skAnim_4.Node.Get<FadeAnim>()!;
        skAnim_4.Node.Show();
        fadeAnim_t.SetFade(0);
        skAnim_4.Node.SetLocalPosZ(-2);
        fadeAnim_t.FadeTween(0, 1, 1);
        trackEntry = Frozen(skAnim_4, "moren");
        yield return Wait.Seconds(1);

        Node.FindInChild("pourCoffee").Hide();
        skAnim_4.Node.SetLocalPosZ(0);
        trackEntry.TimeScale = 1;
        Audio.PlaySound(f19_drinkCoffee, 0.8f);
        Audio.PlaySound(f19_drinkCoffee, 4.4f);
        this.ThisDelayCall(7.3f, () => Audio.PlaySound(f20_happyHeart));
        this.ThisDelayCall(12, () => Audio.PlaySound(f21_takeOutNote));
        yield return trackEntry;

        // The listener hears a second before this scene is gone, and z -10 keeps the scene in
        // front to fade out over what comes next.
        onFin?.Invoke();
        Node.SetLocalPosZ(-10);
        fadeAnim_t.FadeTween(1, 0, 1);
        yield return Wait.Seconds(1);

        Node.Hide();
    }
}
