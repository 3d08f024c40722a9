/*
 * Paints, decorates and seals the nails, with the claws shown one at a time at a large scale. A
 * step opens with a clip of its bottle or box, brings in the right claw, waits for the tool's
 * work, then swaps to the left claw for a second pass. PolishBothClaws holds those passes for the
 * two brushes, while the tweezers have their own. BigRightClaw must come before BigLeftClaw, since
 * the latter swaps away from whichever claw is current.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

// Steps 9 to 11: the polish, the decorations and the top coat, on each claw shown big.
public sealed partial class ArtistCat_Spa
{
    /// <summary>
    /// Picks the argument for the chosen design, so pink gives 7_1_fen for the bottle. The last arm
    /// takes in none as well as blue, so a name always comes back.
    /// </summary>
    private string Design(string yellow, string pink, string purple, string blue) => nowNailType switch
    {
        NailType.yellow => yellow,
        NailType.pink => pink,
        NailType.purple => purple,
        _ => blue,
    };

    public IEnumerator<Wait> Next_NailOil()
    {
        yield return Wait.For(ShowBottle("oilBottleAnim", Design("7_1_huang", "7_1_fen", "7_1_zi", "7_1_lan")));
        // Changed before the claw comes into view. The left claw's nails are changed between the
        // brush's passes, through the callback below.
        SwitchNails(rightClawTf, "nails_4", "bigDefNails");
        yield return BigRightClaw();

        var brush = Find<DragNailOil>("nailOil");
        yield return Wait.For(PolishBothClaws(brush, () => SwitchNails(leftClawTf, "nails_4", "bigDefNails")));
        LeaveTo(brush.Node, -4 - H, 0.8f, Ease.InBack);
        MyFlurry.LogEvent("画家猫完成涂甲油的次数");
        yield return Wait.Seconds(0.3f);
        // The left claw is current after both passes, so it is the one that leaves; its 0.4
        // seconds fit in the wait that follows.
        BigClawExit();
        yield return Wait.Seconds(1);
        StartRoutine(Next_PutOnDeco());
    }

    public IEnumerator<Wait> Next_PutOnDeco()
    {
        Node box = Find("decoBoxAnim");
        box.Show();
        TrackEntry opening = box.GetBelow<Skeleton>()!.Play(Design("8_hudiejie", "8_hua", "8_xing", "8_xin"));
        opening.TimeScale = 0;
        RiseFrom(box, -1 - H, 0.6f, Ease.InOutSine);
        yield return Wait.Seconds(0.6f);

        // These delays count from the start of the clip, which is let go right after them.
        Audio.PlaySound(c16_openDecoBox, delay: 4);
        Audio.PlaySound(c22_knockCover, delay: 1);
        Audio.PlaySound(c22_knockCover, delay: 2);
        Audio.PlaySound(a03_1_tweezerAnim, delay: 4.5f);
        opening.TimeScale = 1;
        yield return opening;
        yield return Wait.Seconds(0.2f);
        LeaveTo(box, -1 - H, 0.6f, Ease.InBack);
        yield return Wait.Seconds(0.8f);

        rightClawTf.FindInChild("nailsDeco").Show();
        yield return BigRightClaw();
        var tweezers = Find<DragDecoTweezer>("tweezerDeco");
        tweezers.Node.Show();
        tweezers.SetCanTouch(false);
        tweezers.ShowTweezer();
        yield return WorkAssigned(tweezers);
        tweezers.HideTweezer();
        yield return Wait.Seconds(0.6f);

        leftClawTf.FindInChild("nailsDeco").Show();
        yield return BigLeftClaw();
        tweezers.Reset2Def();
        tweezers.ShowTweezer();
        // Added beside the handler of the first pass, which can do no more than set its own spent
        // flag again.
        yield return WorkAdded(tweezers);
        tweezers.HideTweezer();
        MyFlurry.LogEvent("画家猫完成贴装饰的次数");
        yield return Wait.Seconds(0.3f);
        BigClawExit();
        yield return Wait.Seconds(1);
        StartRoutine(Next_ShineNailOil());
    }

    public IEnumerator<Wait> Next_ShineNailOil()
    {
        // The top coat has one clip for all designs, so Design is not asked.
        yield return Wait.For(ShowBottle("shineOilBottleAnim", "9_1"));
        yield return BigRightClaw();

        var brush = Find<DragShineNailOil>("shineNailOil");
        yield return Wait.For(PolishBothClaws(brush, () => { }));
        LeaveTo(brush.Node, -4 - H, 0.8f, Ease.InBack);
        yield return Wait.Seconds(0.3f);
        BigClawExit();
        MyFlurry.LogEvent("画家猫完成涂透明甲油的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_HeatLight());
    }

    /// <summary>A bottle slides in, is shaken and opened, and goes.</summary>
    private IEnumerator<Wait> ShowBottle(string name, string clip)
    {
        Node bottle = Find(name);
        bottle.Show();
        TrackEntry opening = bottle.GetBelow<Skeleton>()!.Play(clip);
        opening.TimeScale = 0;
        // A from-tween: the bottle jumps to the right of the screen and slides back to its set
        // place, with its clip stopped until it has arrived.
        bottle.TweenLocalX(W + 8.6f, 0.6f, Ease.InOutSine).From();
        yield return Wait.Seconds(0.7f);

        Audio.PlaySound(c14_showNailOil);
        opening.TimeScale = 1;
        yield return opening;
        yield return Wait.Seconds(0.2f);
        LeaveTo(bottle, -9 - H, 0.6f, Ease.InBack);
        yield return Wait.Seconds(0.8f);
    }

    /// <summary>A brush's two passes: the big right claw, then the big left one brought in by a swap.</summary>
    private IEnumerator<Wait> PolishBothClaws(PolishBrush brush, Action beforeLeft)
    {
        brush.Node.Show();
        brush.SetCanTouch(false);
        RiseFrom(brush.Node, -4 - H, 0.8f, Ease.OutBack).OnComplete(() => brush.SetCanTouch(true));
        yield return WorkAssigned(brush);
        yield return Park(brush);

        // Runs while the left claw is still away, so a change to its nails is not seen.
        beforeLeft();
        yield return BigLeftClaw();
        brush.Reset2Def();
        yield return WorkAdded(brush);
        yield return Park(brush);
    }

    private static void SwitchNails(Node claw, string off, string on)
    {
        claw.FindInChild(off).Hide();
        claw.FindInChild(on).Show();
    }

    /// <summary>
    /// Sets the current claw directly, as the table is empty and there is none to swap out. The
    /// pose is set in full each time, because TurnClaw may have left the claw in its second one.
    /// The returned wait outlasts the 1 second entrance by 0.3.
    /// </summary>
    private Wait BigRightClaw()
    {
        isLeftClaw = false;
        rightClawTf.Show();
        rightClawTf.LocalScale = new Vector3(rightClaw_big_showScale);
        rightClawTf.LocalAngles = new Vector3(0, 0, rightClaw_big_showLAngleZ_1);
        rightClawTf.LocalPosition = rightClaw_big_showLPos_1;
        RiseFrom(rightClawTf, H + 11.5f, 1, Ease.OutBack);
        return Wait.Seconds(1.3f);
    }

    /// <summary>
    /// Needs the right claw to be current, as the swap flips to the other. The angle is set apart
    /// because the swap carries none, and y goes before x: 5.93, then 2.06.
    /// </summary>
    private Wait BigLeftClaw()
    {
        leftClawTf.LocalAngles = new Vector3(0, 0, leftClaw_big_showLAngleZ_1);
        return Swap(leftClaw_big_showLPos_1.Y, leftClaw_big_showLPos_1.X, 11.5f, leftClaw_big_showScale);
    }

    private void BigClawExit() => LeaveTo(nowClawTf, H + 11.5f, 0.4f, Ease.InBack);
}
