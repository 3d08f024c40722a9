/*
 * Takes the ointment from the mixing desk to the paint hand. Next_Mix plays anim2's clips in turn,
 * with taps, the stir and the comb holding the next one back, and then starts Next_Tuyao, where
 * the hand works two areas before Next_Shampoo starts. Both run on for a second beside their
 * successor and only then hide their own scene. Stir and SendDown are waited for with Wait.For, so
 * the caller goes on only when they have ended.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

// The ointment is mixed in close-up: a tap for the oil, a tap for the herbs, a stir held until it is done, and a comb
// that spreads it smooth.
public sealed partial class CoderCat_Spa
{
    private const float MixedAway = -17, CombAway = -13, SecondArea = 26;

    public IEnumerator<Wait> Next_Mix()
    {
        Node o = Child("mix");
        o.Show();
        Sprite desk = o.FindInChild<Sprite>("desk");
        desk.SetColorA(0);
        desk.Node.Show();
        desk.TweenAlpha(1, 1);
        anim2.Node.Show();
        fadeAnim2.SetFade(0);
        TrackEntry track = anim2.Play("10_1");
        track.Loop = false;
        SetDepth(anim2.Node, -10);
        fadeAnim2.FadeTween(0, 1, 1);
        catHead.Hide();
        Later(cc44, 2.3f);
        yield return track;

        track = anim2.Play("10_1a");
        yield return Wait.Seconds(0.5f);

        // Half a second in, the clip is held as a still pose, and the tap lets the same entry run
        // on from there.
        track.TimeScale = 0;
        Child("washhead").Hide();
        Child("scratch").Hide();
        yield return Tapped("mix/step1");

        Audio.PlaySound(cc45);
        track.TimeScale = 1;
        yield return track;

        track = anim2.Play("10_2");
        Later(cc46, 1);
        yield return track;

        yield return Tapped("mix/step2");

        track = anim2.Play("10_2a");
        Later(cc47, 0.6f);
        yield return track;

        track = anim2.Play("10_3");
        Later(cc48, 0.6f);
        yield return track;

        yield return Wait.For(Stir(o, Freeze(anim2, "10_4")));

        anim.Node.Hide();
        track = anim2.Play("10_5");
        yield return track;

        track = anim2.Play("11");
        yield return track;

        var hand = o.FindInChild<CC_Spa_PaintComb>("hand");
        hand.Node.Show();
        yield return Wait.EndOfFrame;

        anim2.Play("11_you");
        SetDepth(anim2.Node, 0);
        yield return Done(done => hand.onWorkFin += done);

        // The comb takes 0.8 s to go down but only 0.5 s is waited, so the mixture sets off 0.3 s
        // before the comb is gone.
        hand.Node.TweenLocalY(CombAway, 0.8f, Ease.InBack);
        yield return Wait.Seconds(0.5f);

        Node paint = o.Children.First(child => child.Name == "paint");
        // Below anim2 the paint slides down with it. Hiding the mix node no longer reaches it
        // there, so it is hidden by itself at the end.
        paint.SetParent(anim2.Node);
        float iy = anim2.Node.LocalPosition.Y;
        anim2.Node.TweenLocalY(MixedAway, 0.8f, Ease.InBack);
        yield return Wait.Seconds(0.8f);

        StartRoutine(Next_Tuyao());
        yield return Wait.Seconds(1);
        anim2.Node.Hide();
        paint.Hide();
        // Undoes the slide to -17 while anim2 is hidden, because later steps show it again without
        // setting its y.
        anim2.Node.SetLocalPosY(iy);
        o.Hide();
    }

    public IEnumerator<Wait> Next_Tuyao()
    {
        Node o = Child("paint");
        o.Show();
        var hand = o.FindInChild<CoderCat_Spa_PaintHand>("hand");
        Node hand2 = o.Children.First(child => child.Name == "hand2");
        var fade = o.Get<FadeAnim>()!;
        fade.SetFade(0);
        fade.FadeTween(0, 1, 1);

        // The shampoo comes next, over the coder in the wash chair and with the oil behind, all shown at once.
        Steps.ComesNext(Child("shapoo"));
        Steps.ComesNext(anim.Node);
        Steps.ComesNext(Child("jingyou"));
        yield return Wait.Seconds(1);

        hand.StartGame();
        bool canContinue = false;
        // This one subscription serves both areas. The flag has to be cleared between the two
        // waits, or the second would end at once on the first area's report.
        hand.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        yield return Wait.For(SendDown(hand, hand2));

        Node oper = o.Children.First(child => child.Name == "oper"), oper2 = o.Children.First(child => child.Name == "oper2");
        oper2.Show();
        oper.TweenLocalX(-SecondArea, 1, Ease.Linear);
        oper2.TweenLocalX(0, 1, Ease.Linear);
        yield return Wait.Seconds(1);

        hand2.TweenLocalY(-7.35f, 1);
        hand.TryAnother();
        hand.Node.TweenLocalX(hand.showLPos.X, 1);
        // The hand can be touched only when it has finished rising, so that a drag does not
        // compete with the tween.
        hand.Node.TweenLocalY(hand.showLPos.Y, 1, Ease.OutBack).OnComplete(() => hand.SetCanTouch(true));
        canContinue = false;
        yield return Wait.Until(() => canContinue);

        hand.SetCanTouch(false);
        yield return Wait.For(SendDown(hand, hand2));

        StartRoutine(Next_Shampoo());
        fade.FadeFrom1To0(1);
        yield return Wait.Seconds(1);
        o.Hide();
    }

    // The paint hand goes home, and both hands go down below the screen.
    private static IEnumerator<Wait> SendDown(DragHand hand, Node hand2)
    {
        // The wait of 0.6 s outlasts the 0.5 s trip home, so the two tweens never drive the hand's
        // y together. With a HalfHeight of 10, the hand then ends at -16 and hand2 at -19.
        hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);
        hand.Node.TweenLocalY(-(6 + HalfHeight), 1.2f, Ease.InBack);
        hand2.TweenLocalY(-(9 + HalfHeight), 1.2f, Ease.InBack);
        yield return Wait.Seconds(1.8f);
    }

    /// <summary>The stir goes on only while the spoon is held, and lets go by itself when it is done.</summary>
    private static IEnumerator<Wait> Stir(Node o, TrackEntry track)
    {
        // The entry must come in at TimeScale 0, or it would run before the spoon is moved.
        TouchItem step3 = o.FindInChild<TouchItem>("step3");
        step3.Node.Show();
        bool canContinue = false;
        Node hintCircle = o.Children.First(child => child.Name == "whiteCircle");
        hintCircle.Show();
        hintCircle.TweenLocalY(-4, 0.8f).Repeat(Tween.Forever, RepeatMode.Yoyo);
        step3.touchDownSoundType = none;
        int audioId = 0;
        step3.MyOnTouchDown += () =>
        {
            if (hintCircle.Active)
            {
                // The hint bobs forever, so its tween is ended before it is hidden; later touches
                // find it inactive and skip this.
                hintCircle.KillTweens();
                hintCircle.Hide();
            }

            audioId = Audio.PlaySound(cc49, loop: true);
        };
        // Pressing starts only the sound; it takes a drag to start the clip. The end is checked
        // here too, so the stir is finished by the first drag call that finds ClipTime at End or
        // beyond.
        step3.MyOnTouchDrag += () =>
        {
            track.TimeScale = 1;
            if (track.ClipTime < track.End)
                return;

            // The item is removed with isExecuteUp false, so the sound and the clip are stopped
            // here rather than left to the release handler.
            Audio.StopSound(audioId);
            canContinue = true;
            TouchFrame.Instance.RemoveTouchItem_Up(step3, isExecuteUp: false);
            track.TimeScale = 0;
            step3.Node.Hide();
        };
        step3.MyOnTouchUp += () =>
        {
            Audio.StopSound(audioId);
            track.TimeScale = 0;
        };
        yield return Wait.Until(() => canContinue);
        Audio.StopSound(audioId);
    }
}
