/*
 * Plays the visit's last three steps: the look into the mirror, the tea, which has a node of its
 * own, and the walk out. The first two start their successor before their own picture fades, so
 * that the two overlap for one second while the newcomer is held on its first frame. The layers
 * anim_1 and anim_2 are swapped after the mirror and again after the walk, where onFinAll is
 * raised.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

// From the fresh face to the door: the mirror, the tea and the walk out, which ends the visit.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_LookIntoMirror()
    {
        // The face fades out for good; it stays active, at no alpha.
        catTf.Get<FadeAnim>()!.FadeFrom1To0(1);
        anim_1.fadeAnim.SetFade(0);
        TrackEntry mirror = PlayAtOnce(anim_1, "9_1");
        anim_1.fadeAnim.FadeTween(0, 1, 1);
        Audio.PlaySound(d60_showOff, delay: 1.67f);
        yield return mirror;

        SpaAnim old = anim_1;
        (anim_1, anim_2) = (anim_2, anim_1);
        StartRoutine(Next_DrinkTea());
        bgSR.TweenAlpha(0, 1);
        old.fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        bgSR.Alpha = 1;
        old.transform.Hide();
        old.fadeAnim.SetFade(1);
        old.transform.SetPosZ(0);
    }

    private IEnumerator<Wait> Next_DrinkTea()
    {
        Node tea = Node.FindInChild("drinkTea");
        tea.Show();
        TrackEntry pour = tea.GetBelow<Skeleton>(includeInactive: true)!.Play("daoshui");
        pour.TimeScale = 0;
        // At depth 7 the frozen tea waits while the mirror layer and the backdrop fade over the
        // same second, then comes to 0 to play.
        tea.SetLocalPosZ(7);
        yield return Wait.Seconds(1);

        tea.SetLocalPosZ(0);
        pour.TimeScale = 1;
        int pouring = Audio.PlaySound(d61_puringTea, delay: 1.4f);
        this.ThisDelayCall(3.27f, () => Audio.StopSound(pouring));
        Audio.PlaySound(d62_drinkTea1, delay: 6.1f);
        Audio.PlaySound(d62_drinkTea2, delay: 10);
        Audio.PlaySound(d62_drinkTea3, delay: 14.67f);
        Audio.PlaySound(d63_doffCup, delay: 18);
        yield return pour;

        StartRoutine(Next_WalkOut());
        tea.Get<FadeAnim>()!.FadeFrom1To0(1);
        yield return Wait.Seconds(1);
        tea.Hide();
    }

    private IEnumerator<Wait> Next_WalkOut()
    {
        TrackEntry walk = FrozenStart(anim_1, "9_3");
        anim_1.fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        anim_1.skAnim.TimeScale = 1;
        Audio.PlaySound(d64_openDoor);
        int walking = Audio.PlaySound(d65_walkOut);
        // Counted from when the clip starts to move: an end at 5 seconds gives a signal at 3, and
        // one under 2 a delay of 0.
        this.ThisDelayCall(Math.Max(walk.End - 2, 0), () => toShowLofi?.Invoke());
        yield return walk;

        (anim_1, anim_2) = (anim_2, anim_1);
        onFinAll?.Invoke();
        Audio.StopSound(walking);
    }
}
