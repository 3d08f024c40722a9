/*
 * Runs the last three steps of the spa as coroutines: Next_AnMo starts Next_Blow, which starts
 * Next_WearGlasses, which ends by invoking toShowLofi and onFinAll. The first two start their
 * successor and then live one more second to hide what they showed, so for that second both run.
 * The steps share anim and anim2, and often hold a clip at TimeScale 0 under a fade, to be
 * released once the fade is over. Sounds set with Later count seconds from the call, not from the
 * clip, so a clip that changes length needs its numbers changed too.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

// The massage, the dryer, and the coder awake again: its glasses back on, and a juice before it goes.
public sealed partial class CoderCat_Spa
{
    private const float JuiceAway = 26, DryerDepth = 6.4f;

    private static readonly SoundType[] MassageSounds = [cc59_1, cc59_2];

    public IEnumerator<Wait> Next_AnMo()
    {
        TrackEntry track = Freeze(anim2, "19");
        anim2.Node.Show();
        fadeAnim2.SetFade(0);
        fadeAnim2.FadeTween(0, 1, 1);
        fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        track.TimeScale = 1;
        bg2.Hide();
        TouchItem t = Node.FindInChild<TouchItem>("anmo");
        t.SetLocalPosZ(10);
        t.Node.Show();
        yield return track;

        t.SetLocalPosZ(-13);
        anim2.Play("19_mao", loop: true);
        t.Node.Show();
        bool canContinue = false, isSet = false;
        // The first press starts the massage clip, and later presses only let it run on. Time adds
        // up over presses: a clip of 6 s could be finished in three holds of 2 s. The handlers
        // share the captured track variable, so a release pauses whichever clip it names at that
        // moment.
        t.MyOnTouchDown += () =>
        {
            PlayRandomSd(MassageSounds);
            if (isSet)
            {
                track.TimeScale = 1;
                return;
            }

            isSet = true;
            anim2.Clear(1);
            track = anim2.Play("19_caozuo");
            track.Completed += _ =>
            {
                TouchFrame.Instance.RemoveTouchItem_Up(t, isExecuteUp: true);
                t.Node.Hide();
                canContinue = true;
            };
            t.Node.Children[0].Hide();
        };
        t.MyOnTouchUp += () =>
        {
            Audio.StopSound(randomAudioId);
            track.TimeScale = 0;
        };
        yield return Wait.Until(() => canContinue);

        // The massage sounds follow one another without end, so the one playing is stopped before
        // the next clip.
        Audio.StopSound(randomAudioId);
        track = anim2.Play("19_xiayi");
        yield return track;

        fadeAnim2.FadeFrom1To0(1);
        StartRoutine(Next_Blow());
        yield return Wait.Seconds(1);
        anim2.Node.Hide();
    }

    public IEnumerator<Wait> Next_Blow()
    {
        var dryer = Node.FindInChild<CoderCat_Spa_BlowHand>("blow/hand");
        Node blow = dryer.Node.Parent!;
        blow.Show();
        yield return Wait.Seconds(1);

        dryer.StartGame();
        yield return Done(done => dryer.onWorkFin += done);

        // The dryer ends at local y -(6.4 + HalfHeight), 0.4 lower than other tools by default,
        // and the exit takes 0.6 + 1.8 = 2.4 s.
        yield return Wait.For(ToolExit(dryer, DryerDepth));
        StartRoutine(Next_WearGlasses());
        yield return Wait.Seconds(1);
        blow.Hide();
    }

    public IEnumerator<Wait> Next_WearGlasses()
    {
        TrackEntry track = anim.Play("22");
        anim.Node.Show();
        (track.TimeScale, track.Fade) = (0, 0);
        // fadeAnim sits on anim's own node, so this moves the cat itself to depth -10. A smaller z
        // is nearer, which is why the hand is later put 0.1 below that.
        fadeAnim.Node.SetLocalPosZ(-10);
        yield return Wait.Seconds(1);

        track.TimeScale = 1;
        anim.TimeScale = 1;
        yield return track;

        anim.Play("22mao", loop: true);
        SetDepth(anim2.Node, anim.Node.LocalPosition.Z - 0.1f);
        anim2.Node.Show();
        anim2.Play("22shou", loop: true);
        fadeAnim2.SetFade(1);
        yield return Tapped("wearglasses/touch");

        track = anim.Play("22_1");
        SetDepth(anim2.Node, 10);
        Later(cc61, 1);
        Later(cc62, 1.4f);
        yield return track;

        // The view slides to the juice beside the chair.
        float animIx = anim.Node.LocalPosition.X;
        // The cat, anim2 and the juice shift left by 26 in the same 0.8 s and at linear speed, so
        // they pass as one picture. With animIx at 0, the cat goes from 0 to -26 while the other
        // two go from 26 to 0.
        anim.Node.TweenLocalX(animIx - JuiceAway, 0.8f, Ease.Linear);
        anim2.Node.SetLocalPosX(animIx + JuiceAway);
        SetDepth(anim2.Node, 0);
        track = Freeze(anim2, "32_1zuo");
        Skeleton tmpAnim = Node.FindInChild<Skeleton>("makejuice/anim");
        Node juice = Child("makejuice");
        juice.SetLocalPosX(JuiceAway);
        tmpAnim.Node.Show();
        tmpAnim.TimeScale = 0;
        juice.TweenLocalX(0, 0.8f, Ease.Linear);
        fadeAnim2.SetFade(1);
        anim2.Node.TweenLocalX(animIx, 0.8f, Ease.Linear);
        yield return Wait.Seconds(0.8f);

        anim.Node.FindInChild("blowBg").Hide();
        // Once the slide is over, anim takes the next clip, jumps back to animIx and replaces the
        // still skeleton that came in with the juice.
        TrackEntry track2 = Freeze(anim, "32_1");
        SetDepth(anim.Node, -1);
        anim.Node.SetLocalPosX(animIx);
        tmpAnim.Node.Hide();
        Vector3 animPos = anim.Node.LocalPosition;
        yield return Dragged("makejuice/step1", animPos);

        track.TimeScale = 1;
        track2.TimeScale = 1;
        Later(cc63, 0.6f);
        yield return track;

        track2 = anim.Play("32_2");
        yield return track2;

        track2 = Freeze(anim, "32_3");
        track = Freeze(anim2, "32_3zuo");
        yield return Dragged("makejuice/step2", animPos);

        track.TimeScale = 1;
        track2.TimeScale = 1;
        Later(cc64, 0.6f);
        yield return track;

        fadeAnim.SetFade(0);
        track = Freeze(anim, "33");
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        track.TimeScale = 1;
        Later(cc64_drink, 2.3f);
        Later(cc65, 8.6f);
        Later(cc_hiccup, 12.3f);
        yield return track;

        // anim2 waits at full strength at depth 0, behind anim at -1, so fading anim out uncovers
        // it without a gap.
        track = Freeze(anim2, "34");
        anim2.Node.Show();
        fadeAnim2.SetFade(1);
        SetDepth(anim2.Node, 0);
        fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        int audioId = Audio.PlaySound(cc67, loop: true);
        Later(cc66, 0.15f);
        track.TimeScale = 1;
        yield return track;

        track = Freeze(anim, "35");
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        track.TimeScale = 1;
        // cc67 loops, so it has to be stopped by its id, here 4 s into clip 35.
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.StopSound(audioId), 4));
        yield return track;

        anim2.Node.Hide();
        toShowLofi?.Invoke();
        onFinAll?.Invoke();
    }

    /// <summary>The cat follows the finger on the item, and springs back to its place when it is let go.</summary>
    private Wait Dragged(string name, Vector3 animPos)
    {
        TouchItem step = Node.FindInChild<TouchItem>(name);
        step.Node.Show();
        step.touchDownSoundType = none;
        bool canContinue = false;
        Vector2 dragOffset = Vector2.Zero;
        float z = anim.Node.Position.Z;
        // Keeps the cat from jumping under the finger: with the cat at x 2 and the touch at 5 the
        // offset is -3, so a finger at 7 puts the cat at 4. The depth is held at its old z.
        step.MyOnTouchDown += () => dragOffset = (anim.Node.Position - step.startTouchPos_W).XY();
        step.MyOnTouchDrag += () => anim.Node.Position = (step.touchPos_W.XY() + dragOffset).WithZ(z);
        // No distance is checked, so letting go after any drag, however short, moves the story on
        // once the 0.3 s return has ended.
        step.MyOnTouchUp += () =>
        {
            step.Node.Hide();
            anim.Node.TweenLocalPosition(animPos, 0.3f, Ease.Linear).OnComplete(() => canContinue = true);
        };
        return Wait.Until(() => canContinue);
    }
}
