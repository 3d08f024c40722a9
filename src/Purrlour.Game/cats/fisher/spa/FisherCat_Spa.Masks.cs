using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

// The masks: green clay, painted on and wiped away; the golden mask the fisher mixes itself, and a massage.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_FaceMask_1()
    {
        TrackEntry clay = PlayAtOnce(anim_1, "2");
        Audio.PlaySound(d20_openLid, delay: 1.33f);
        Audio.PlaySound(d21_squeezeBottle, delay: 3);
        Audio.PlaySound(d22_squeezeInHand, delay: 5.4f);
        yield return clay;
        yield return Wait.Seconds(0.2f);
        SlideOut(anim_1);
        yield return Wait.Seconds(1);

        var brush = Node.FindInChild<Fi_MaskHand_Green>("maskHand_1");
        yield return Wait.For(ToolStep(brush, onDone: Audio.PlayMaoJiao));
        StartRoutine(Next_FaceMask_2());
    }

    private IEnumerator<Wait> Next_FaceMask_2()
    {
        var making = Node.FindInChild<Fi_SelfMakeMask>("selfMakeMask");
        making.Node.Show();
        bool canContinue = false;
        making.onFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.Seconds(1);
        making.Node.Hide();

        yield return Wait.For(ToolStep(Node.FindInChild<Fi_MaskHand_Yellow>("maskHand_2")));

        yield return Frame(new Vector2(0.089f, -0.121f), 0.81f);
        anim_1.transform.SetLocalPosX(0);
        TrackEntry massage = PlayAtOnce(anim_1, "3_8");
        int sound = Audio.PlaySound(d38_massage, delay: 0.68f);
        yield return massage;

        Audio.StopSound(sound);
        Audio.PlayMaoJiao();
        anim_1.transform.Hide();
        yield return Frame(Vector2.Zero, 1);

        yield return Wait.For(ToolStep(Node.FindInChild<Fi_WipeYellowMaskHand>("wipeYellowMask")));
    }

    /// <summary>Moves and scales the face to frame a part of it; the wait is the move's.</summary>
    private Tween Frame(Vector2 at, float scale)
    {
        catTf.TweenScale(scale, 0.8f, Ease.Linear);
        return catTf.TweenLocalPosition(at.WithZ(catTf.LocalPosition.Z), 0.8f, Ease.InOutSine);
    }
}
