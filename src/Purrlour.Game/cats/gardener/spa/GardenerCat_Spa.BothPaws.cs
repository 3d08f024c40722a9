/*
 * Treats both palms at once in three chained steps, foam, oil and paste, and then starts the
 * brushing of the backs. Each step holds its tool on the opening clip through StandBy, plays that
 * clip, lets the player work during Offer, sends the tool out and starts the next routine.
 * Next_CleanFoam has to come first, because it lays the palms out side by side and the two later
 * steps rely on that.
 */
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

// The steps that treat both palms side by side. Their tools rise into view by their own opening clips.
public sealed partial class GardenerCat_Spa
{
    public CleanFoam cleanFoam = null!;
    public OilDrop oilDrop = null!;
    public RubPaste rubPaste = null!;

    public IEnumerator<Wait> Next_CleanFoam()
    {
        // This step is reached both from the right paw's last step and from the skip button, so
        // the button is withdrawn here for either way in.
        HideJumpBtn();
        Present(leftClawTf, new Vector3(-3.504f, -0.153f, 3), scale: 0.61109f);
        Present(rightClawTf, new Vector3(4.256f, 0.052f, 3), scale: 0.61109f);
        yield return Wait.Seconds(1);

        yield return StandBy(cleanFoam, cleanFoam.handSkanim, CleanFoam.OpeningClip);
        AudioManager.Instance.PlaySound(SoundType.a06_1_openCap, delay: 0.6f);
        yield return cleanFoam.handSkanim.Play(CleanFoam.OpeningClip);
        // Not awaited, so this clip is running as the tool is offered to the player.
        cleanFoam.handSkanim.Play("5qingjie2");
        yield return Offer(cleanFoam);

        // The towel goes home, not the bottle: CleanFoam ends its work with the towel and has
        // moved the bottle down by then.
        yield return GoHome(cleanFoam.foamTowel);
        FlyOut(cleanFoam.foamTowel).OnComplete(cleanFoam.Node.Hide);
        MyFlurry.LogEvent("花园猫完成清洁泡沫的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_OilDrop());
    }

    public IEnumerator<Wait> Next_OilDrop()
    {
        yield return StandBy(oilDrop, oilDrop.skAnim, "6jingyou");
        oilDrop.Node.Position = new Vector3(7.31f, -5.46f, 0);
        AudioManager.Instance.PlaySound(SoundType.a07_1_openCap);
        oilDrop.skAnim.Play("6jingyou").Fade = 0;
        // The clip isn't awaited: GoHome takes over 2 seconds in, so this number has to change
        // along with the clip.
        yield return Wait.Seconds(2);
        yield return GoHome(oilDrop, wait: 0.5f);
        yield return Offer(oilDrop);

        FlyOut(oilDrop.oilHand).OnComplete(oilDrop.Node.Hide);
        MyFlurry.LogEvent("花园猫完成滴精油的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_RubPaste());
    }

    public IEnumerator<Wait> Next_RubPaste()
    {
        yield return StandBy(rubPaste, rubPaste.skAnim, "7runzhua");
        rubPaste.Node.Position = new Vector3(8.32f, -9.14f, 0);
        AudioManager.Instance.PlaySound(SoundType.a06_1_openCap, delay: 0.6f);
        rubPaste.skAnim.Play("7runzhua").Fade = 0;
        yield return Wait.Seconds(1.33f);
        yield return GoHome(rubPaste, wait: 0.5f);
        yield return Offer(rubPaste);

        FlyOut(rubPaste);
        MyFlurry.LogEvent("花园猫完成擦润爪膏的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_BrushHair());
    }

    /// <summary>
    /// Starts both tweens and returns at once; callers wait the one second themselves.
    /// </summary>
    private static void Present(Node claw, Vector3 at, float scale)
    {
        claw.Show();
        claw.TweenLocalPosition(at, 1, Ease.InOutSine);
        claw.TweenScale(scale, 1, Ease.Linear);
    }

    /// <summary>Shows a tool, untouchable and held for a moment on the first pose of its opening clip.</summary>
    private static Wait StandBy(DragHand tool, Skeleton skeleton, string clip)
    {
        tool.Node.Show();
        tool.SetCanTouch(false);
        skeleton.Freeze(clip);
        return Wait.Seconds(0.5f);
    }
}
