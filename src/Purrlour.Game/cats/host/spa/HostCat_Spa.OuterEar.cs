/*
 * Cleans the outer ears, soothes them and runs the threading game before the inner ears begin.
 * Next_WipeEar runs once for each ear and tells the passes apart by isRightEar: the right one
 * turns the head and starts the method again under LeftPass, the left one moves on. OfferSkip is
 * the shared way to cut a left pass short, also used for the inner ears and the massage. Finished
 * or skipped, the left wipe leads to Next_RelieveRedness, which withdraws the button.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The outer ears: each is wiped with alcohol, the right first, and the left may be skipped; then the redness of both is
// soothed with ointment, and the earring holes of both threaded.
public sealed partial class HostCat_Spa
{
    /// <summary>The routine of a left-ear pass, which its skip ends.</summary>
    private const string LeftPass = "leftPass";

    public IEnumerator<Wait> Next_WipeEar()
    {
        float below = Screen.HalfScreenHeight_World;
        // The cotton is soaked only on the first pass; the left ear goes straight to the towel.
        // The bottle is shown where the wiping of the earrings left it.
        if (isRightEar)
        {
            alcoholBottleTf.Show();
            Skeleton bottle = alcoholBottleTf.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
            TrackEntry open = bottle.Play("6_1");
            open.Fade = 0;
            bottle.PoseNow();
            Audio.PlaySound(e20_openCover, 0.67f);
            yield return open;
            TrackEntry pour = bottle.Play("6_2");
            Audio.PlaySound(e21_alcoholInCotton, 0.6f);
            yield return pour;
            yield return Wait.Seconds(0.5f);

            // The variable holds the half height as a positive number, so with 5 the bottle sinks
            // to Y -7.
            alcoholBottleTf.TweenLocalY(-2 - below, 0.8f, Ease.InBack);
            yield return Wait.Seconds(1);
            alcoholBottleTf.Hide();
            alcoholBottleTf.SetLocalPosY(0);
        }

        var towel = Node.FindInChild<Ho_WipeEarHand>("wipeEarHand");
        towel.Node.Show();
        towel.Reset2Def();
        yield return Steps.FlyIn(towel, 11.8f, wait: 0.8f);
        towel.SetCanTouch(true);
        yield return Steps.WorkDone(towel);
        yield return Steps.GoHome(towel);
        Steps.FlyOut(towel, 11.8f);
        yield return Wait.Seconds(0.5f);

        // Ends the repetition: the left pass must not turn the head or offer a skip again.
        if (!isRightEar)
        {
            StartRoutine(Next_RelieveRedness());
            yield break;
        }

        bool turned = false;
        // isRightEar is false from this call on, so the pass started below takes the left branch.
        SwitchEar(false, () => turned = true);
        yield return Wait.Until(() => turned);
        StartRoutine(LeftPass, Next_WipeEar());
        OfferSkip(() =>
        {
            // The stopped pass can no longer tidy up after itself, so the skip lets go of the
            // towel, hides it, and removes the dirt of the left ear, which nowEarTf gives at the
            // time of the click.
            towel.LetGo();
            towel.Node.Hide();
            nowEarTf.FindInChild("dirty").Hide();
            StartRoutine(Next_RelieveRedness());
        });
    }

    /// <summary>
    /// Slides the skip button in for a left-ear pass. A click ends the pass where it is, so that nothing of it goes on,
    /// and moves on as the pass would have.
    /// </summary>
    private void OfferSkip(Action skip)
    {
        ShowHideJumpBtn(true);
        // One button serves several passes, so the handler of an earlier skip is dropped;
        // otherwise a click would run that one too.
        jumpBtn.OnMouseClick = null;
        jumpBtn.OnMouseClick += () =>
        {
            Audio.PlaySound(skipBtn);
            // Stopping comes first, so that the pass can't start the next step as well as the
            // skip.
            StopRoutines(LeftPass);
            skip();
        };
    }

    public IEnumerator<Wait> Next_RelieveRedness()
    {
        ShowHideJumpBtn(false);
        isRightEar = true;
        anim_1_1.transform.Show();
        TrackEntry clip = anim_1_1.skAnim.Play("3");
        clip.Fade = 0;
        anim_1_1.fadeAnim.SetFade(0);
        // The clip is given the rest of the frame to take its pose, unseen at fade 0, before it is
        // frozen.
        yield return Wait.EndOfFrame;

        clip.TimeScale = 0;
        anim_1_1.fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        Audio.PlaySound(e26_openCover, 0.5f);
        Audio.PlaySound(e27_squeezeOintment, 2.83f);
        yield return clip;

        // The head and background are rearranged while the clip is still at full fade, which then
        // fades away to show them. Z is kept, so the head's depth doesn't change.
        catHeadTf.LocalPosition = catHeadTf.LocalPosition with { X = 0.39f, Y = -2.78f };
        catHeadTf.SetLocalEulerAngleZ(54.88f);
        catHeadTf.LocalScale = new Vector3(0.4126f, 0.4126f, 0.4126f);
        ResetBg2();
        bgTf.Hide();
        bg_2Tf.Show();
        anim_1_1.fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        anim_1_1.transform.Hide();
        var ointment = Node.FindInChild<Ho_RelieveRednessHand>("relieveRednessHand");
        ointment.Node.Show();
        yield return Steps.FlyIn(ointment, 7.5f, wait: 0.8f);
        ointment.SetCanTouch(true);
        yield return Steps.WorkDone(ointment);
        yield return Steps.GoHome(ointment);
        Steps.FlyOut(ointment, 7.5f);
        yield return Wait.Seconds(3.5f);
        StartRoutine(Next_LineGame());
    }

    public IEnumerator<Wait> Next_LineGame()
    {
        Node scene = Node.Child("xian")!;
        var game = scene.Get<Ho_LineGame>()!;
        scene.Show();
        yield return Steps.Raised(ref game.onFin);
        yield return Wait.Seconds(1.5f);
        scene.Hide();
        StartRoutine(Next_PickEar());
    }
}
