using static Purrlour.Game.Steps;

namespace Purrlour.Game.Fisher;

// The pieces that the story steps are made of.
public sealed partial class FisherCat_Spa
{
    private const float LayerFade = 1;

    /// <summary>Shows a layer on the first frame of a clip, held until the skeleton is given a time scale.</summary>
    private static TrackEntry FrozenStart(SpaAnim layer, string clip, bool mixNone = true, bool poseNow = true)
    {
        layer.transform.Show();
        TrackEntry entry = layer.skAnim.Play(clip);
        if (mixNone)
            entry.Fade = 0;
        layer.skAnim.TimeScale = 0;
        if (poseNow)
            layer.skAnim.PoseNow();
        return entry;
    }

    /// <summary>Sets a clip that plays at once from its first frame.</summary>
    private static TrackEntry PlayAtOnce(SpaAnim layer, string clip, bool loop = false)
    {
        layer.transform.Show();
        layer.skAnim.TimeScale = 1;
        TrackEntry entry = layer.skAnim.Play(clip, loop);
        entry.Fade = 0;
        layer.skAnim.PoseNow();
        return entry;
    }

    /// <summary>
    /// Makes the other layer the front one, starts the next step at once, so that its clip is set before this one
    /// fades, and retires the layer just used in front of it.
    /// </summary>
    private IEnumerator<Wait> HandOver(Func<IEnumerator<Wait>> next)
    {
        SpaAnim old = anim_1;
        (anim_1, anim_2) = (anim_2, anim_1);
        StartRoutine(next());
        old.fadeAnim.FadeFrom1To0(LayerFade);
        yield return Wait.Seconds(LayerFade);
        old.transform.SetPosZ(15);
        old.fadeAnim.SetFade(1);
        yield return Wait.NextFrame;
        old.transform.Hide();
        old.transform.SetPosZ(0);
    }

    /// <summary>Takes the front layer down out of view.</summary>
    private void SlideOut(SpaAnim layer) =>
        layer.transform.TweenLocalY(-1.1f - H, 0.8f, Ease.InSine).OnComplete(() =>
        {
            layer.transform.Hide();
            layer.transform.SetLocalPosY(0);
        });

    /// <summary>
    /// A tool's turn: up from its depth below the screen, offered when it has landed, home when its work is done, and
    /// away.
    /// </summary>
    private static IEnumerator<Wait> ToolStep(DragHand tool, Action? onDone = null, float after = 1)
    {
        yield return FlyIn(tool, wait: DragHand.FlightSeconds);
        yield return Offer(tool);
        onDone?.Invoke();
        yield return GoHome(tool);
        FlyOut(tool);
        yield return Wait.Seconds(after);
    }
}
