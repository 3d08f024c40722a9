/*
 * Takes both claws through five cleaning steps, and in each the tool does one claw, is parked, and
 * does the other after a swap. A swap flips isLeftClaw, so the order of the swaps decides which
 * claw nowClawTf names when the next step begins. The towel starts on the left claw and the other
 * tools on the right. Touch is held back during most entrances and given once the tool has landed.
 * Each step ends by starting the next, sometimes while its own tool is still flying off.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

// Steps 4 to 8: the paint wiped off, the old polish removed, the nails clipped, buffed and filed, claw by claw.
public sealed partial class ArtistCat_Spa
{
    public IEnumerator<Wait> WipeDirty()
    {
        var towel = Find<Ar_DragTowel>("dragTowel");
        towel.Node.Show();
        towel.Reset2Def();
        towel.holdHandTf.Show();
        RiseFrom(towel.holdHandTf, -7.5f - H, 0.6f, Ease.OutQuad);
        RiseFrom(towel.Node, -10 - H, 0.8f, Ease.OutBack, delay: 0.3f);
        // The left claw comes first, as isLeftClaw starts out true; the swap below then makes the
        // right one current.
        yield return WorkAdded(towel);
        yield return Park(towel);
        yield return Swap(0, null, 4.5f, 1);

        // The reset follows the swap, because by then nowClawTf names the claw that the second
        // pass is for.
        towel.Reset2Def();
        yield return WorkAdded(towel);
        yield return Park(towel);
        LeaveTo(towel.holdHandTf, -7 - H, 0.8f, Ease.InBack, delay: 0.3f);
        FlyOut(towel, -10 - H);
        yield return Wait.Seconds(1);
        StartRoutine(Next_WipeNail());
    }

    public IEnumerator<Wait> Next_WipeNail()
    {
        var remover = Find<DragWipeNail>("wipeNailHand");
        // This is the right claw, left current by the towel's swap. Its flight takes 1 second, and
        // 0.8 + 0.7 seconds pass before the claws are placed anew, so the tween is over and cannot
        // pull against the new position.
        nowClawTf.TweenLocalY(H + 4.5f, 1, Ease.InBack);
        yield return Wait.Seconds(0.8f);

        Node cushion = Find("handCushion");
        cushion.Show();
        cushion.LocalScale = new Vector3(0.86f);
        cushion.LocalPosition = new Vector3(-1.84f, 2.13f, 3.5f);
        // RiseFrom ends where the node stands when it is called, so position must be set first.
        // The same holds for the claws below.
        RiseFrom(cushion, H + 2.5f, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.7f);

        foreach ((Node claw, Vector3 at, float delay) in new[]
            { (leftClawTf, new Vector3(1.73f, 3.43f, 3), 0.2f), (rightClawTf, new Vector3(-3.8f, 2.87f, 3), 0f) })
        {
            claw.Show();
            claw.LocalPosition = at;
            claw.LocalScale = new Vector3(0.67f);
            RiseFrom(claw, H + 3, 1, Ease.OutBack, delay);
        }

        yield return Wait.Seconds(1.3f);

        Node bottle = Find("openAlcoholAnim");
        bottle.Show();
        Skeleton opening = bottle.GetBelow<Skeleton>()!;
        Audio.PlaySound(c11_openAlcohol, delay: 0.5f);
        yield return opening.Play("3_1");
        Audio.PlaySound(c12_dropAlcohol);
        opening.Play("3_2");
        yield return Wait.Seconds(1.3f);
        bottle.TweenLocalPosition(new Vector3(-3.93f, 1.27f, 0), 0.3f);
        yield return Wait.Seconds(0.4f);

        // Set by hand, not by a swap, as both claws are in view and the left one is about to
        // leave.
        isLeftClaw = false;
        remover.Node.Show();
        remover.SetCanTouch(false);
        bottle.Hide();
        bottle.LocalPosition = Vector3.Zero;
        yield return Wait.Seconds(0.6f);

        // The remover is in view but cannot be touched yet, so its hint stays off until touch is
        // given.
        remover.StopDelayHint();
        // The left claw is gone after 1.5 seconds, within the 1.8 waited below. It keeps its scale
        // of 0.67 until the swap brings it back at 1.
        leftClawTf.TweenLocalY(H + 3, 1.5f, Ease.OutBack).OnComplete(() =>
        {
            leftClawTf.Hide();
            leftClawTf.LocalPosition = new Vector3(0, 0, 3);
        });
        cushion.TweenScale(1, 0.8f, Ease.Linear);
        cushion.TweenLocalPosition(new Vector3(0.62f, 2.65f, 3.5f), 0.8f, Ease.InOutSine);
        rightClawTf.TweenScale(1, 0.8f, Ease.Linear);
        rightClawTf.TweenLocalPosition(new Vector3(1.85f, 0.926f, 3), 1.5f, Ease.InOutSine);
        yield return Wait.Seconds(1.8f);

        remover.holdHandTf.Show();
        RiseFrom(remover.holdHandTf, -7.5f - H, 0.6f, Ease.OutSine);
        yield return Wait.Seconds(0.5f);

        remover.SetCanTouch(true);
        remover.StartDelayHint();
        yield return WorkAssigned(remover);
        yield return Park(remover);
        remover.Node.TweenLocalY(-11 - H, 0.5f, Ease.InBack).Delay(0.2f);
        yield return Swap(0, 1, 4.5f, 1);

        remover.Reset2Def();
        remover.SetCanTouch(false);
        // Touch and hint come only on landing, while the wait for the work is already set up
        // below.
        remover.Node.TweenLocalY(remover.showLPos.Y, 0.5f, Ease.OutBack).OnComplete(() =>
        {
            remover.SetCanTouch(true);
            remover.StartDelayHint();
        });
        yield return WorkAssigned(remover);
        yield return Park(remover);
        LeaveTo(remover.holdHandTf, -7.5f - H, 0.8f, Ease.InBack, delay: 0.3f);
        FlyOut(remover, -11 - H);
        MyFlurry.LogEvent("画家猫完成卸甲油的次数");
        // Both claws are done; this swap only makes the right one current again for the clipper.
        yield return Swap(0, -1, 4.5f, 1);
        StartRoutine(Next_CutNail());
    }

    public IEnumerator<Wait> Next_CutNail()
    {
        var clipper = Find<Ar_CutNail>("cutNails");
        clipper.Node.Show();
        // Placed below the screen by hand, as it must wait there a second while the holding hand
        // comes up.
        clipper.Node.SetLocalPosY(-9.5f - H);
        clipper.holdHand.Show();
        RiseFrom(clipper.holdHand, -7.5f - H, 0.6f, Ease.OutQuad);
        yield return Wait.Seconds(1);

        clipper.Node.TweenLocalY(clipper.showLPos.Y, 0.8f, Ease.OutBack);
        clipper.SetCanTouch(false);
        yield return Wait.Seconds(1);

        Audio.PlaySound(a09_1_nailClipperAnim);
        clipper.skAnim.Play("9jianzhijia");
        clipper.skAnim.Queue("9jianzhijia");
        yield return Wait.Seconds(0.8f);

        clipper.SetCanTouch(true);
        clipper.StartDelayHint();
        yield return WorkAdded(clipper);
        yield return Park(clipper);
        yield return Swap(0, -1, 4.5f, 1);

        clipper.Reset2Def();
        yield return WorkAdded(clipper);
        yield return Park(clipper);
        clipper.Node.TweenLocalY(-13 - H, 0.8f, Ease.InBack);
        // The hand lands last, at 0.3 + 0.8 = 1.1 seconds against the clipper's 0.8, so its end is
        // the moment to hide both.
        clipper.holdHand.TweenLocalY(-7.5f - H, 0.8f, Ease.InBack).Delay(0.3f).OnComplete(() =>
        {
            clipper.Node.Hide();
            clipper.holdHand.Hide();
        });
        MyFlurry.LogEvent("画家猫完成剪指甲的次数");
        yield return Wait.Seconds(0.3f);
        StartRoutine(Next_NailBuffing());
    }

    public IEnumerator<Wait> Next_NailBuffing()
    {
        var buffer = Find<Ar_NailBuffing>("nailBuffing");
        Node cushion = Find("handCushion");
        // The left claw is current here, after the clipper's one swap. Claw and cushion are both
        // away within 1 second, so the 1.2 waited leaves them free to be placed again.
        LeaveTo(nowClawTf, H + 4.5f, 1, Ease.InBack);
        cushion.TweenLocalY(H + 3, 0.5f, Ease.InOutSine).Delay(0.3f);
        yield return Wait.Seconds(1.2f);

        cushion.Show();
        cushion.LocalScale = new Vector3(1.464f);
        cushion.LocalPosition = new Vector3(0, 0.53f, 3.5f);
        RiseFrom(cushion, H + 4.3f, 0.5f, Ease.InOutSine);
        yield return Wait.Seconds(0.7f);

        isLeftClaw = false;
        rightClawTf.Show();
        rightClawTf.SetLocalEulerAngleZ(17.151f);
        rightClawTf.LocalPosition = new Vector3(-0.3f, 1.75f, 3);
        rightClawTf.LocalScale = new Vector3(1.35f);
        RiseFrom(rightClawTf, H + 5.6f, 1, Ease.OutBack);
        yield return Wait.Seconds(1.8f);

        buffer.Node.Show();
        buffer.Node.SetLocalPosY(-9.5f - H);
        buffer.Node.TweenLocalY(buffer.showLPos.Y, 0.8f, Ease.OutBack);
        buffer.SetCanTouch(false);
        yield return Wait.Seconds(1);

        buffer.SetCanTouch(true);
        buffer.StartDelayHint();
        yield return WorkAdded(buffer);
        yield return Park(buffer);
        // A swap is given a position and a scale but no angle, so the tilt must be set before the
        // claw comes down.
        leftClawTf.SetLocalEulerAngleZ(-17.151f);
        yield return Swap(1.03f, 0.72f, 5.6f, 1.35f);

        buffer.Reset2Def();
        yield return WorkAdded(buffer);
        yield return Park(buffer);
        LeaveTo(buffer.Node, -13 - H, 0.8f, Ease.InBack);
        MyFlurry.LogEvent("画家猫完成指甲抛光的次数");
        // Brings the right claw back for the file, at the place and scale it had at the start of
        // the buffing. Swap takes y before x, so 1.75 and -0.3 stand for the position (-0.3,
        // 1.75).
        yield return Swap(1.75f, -0.3f, 5.6f, 1.35f);
        StartRoutine(Next_PolishNail());
    }

    public IEnumerator<Wait> Next_PolishNail()
    {
        var file = Find<Ar_PolishNail>("polishNail");
        file.Node.Show();
        RiseFrom(file.Node, -11.5f - H, 0.8f, Ease.OutBack);
        file.SetCanTouch(false);
        yield return Wait.Seconds(1);

        file.SetCanTouch(true);
        file.StartDelayHint();
        yield return WorkAdded(file);
        yield return Park(file);
        yield return Swap(1.03f, 0.72f, 5.6f, 1.35f);

        file.Reset2Def();
        yield return WorkAdded(file);
        yield return Park(file);
        LeaveTo(file.Node, -11.5f - H, 0.8f, Ease.InBack);
        MyFlurry.LogEvent("画家猫完成打磨指甲的次数");
        yield return Wait.Seconds(0.3f);

        // The left claw is current after the single swap. It is hidden after 1 second and the
        // cushion after 0.4 + 0.5 = 0.9, so the polish starts on an empty table.
        LeaveTo(nowClawTf, H + 5.6f, 1, Ease.InBack);
        LeaveTo(Find("handCushion"), H + 4.3f, 0.5f, Ease.InBack, delay: 0.4f);
        yield return Wait.Seconds(1);
        StartRoutine(Next_NailOil());
    }
}
