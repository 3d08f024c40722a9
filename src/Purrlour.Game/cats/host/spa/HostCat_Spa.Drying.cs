/*
 * Dries both outer ears with one dryer, then runs the cream scene and passes on to the massage.
 * Next_Blow is entered from the inner ears, whether their left pass was finished or skipped, so it
 * sets up the head, the background and isRightEar itself. Turn makes a wait out of SwitchEar's
 * callback, so each step starts on a head at rest.
 */
namespace Purrlour.Game.Host;

// Drying and creaming: the outer ears are blown dry, the left first, and creamed, the right first.
public sealed partial class HostCat_Spa
{
    public IEnumerator<Wait> Next_Blow()
    {
        bgTf.Show();
        bg_2Tf.Hide();
        catHeadTf.LocalPosition = new Vector3(0.4f, -3.7f, 3);
        catHeadTf.LocalAngles = new Vector3(0, 0, 57.13f);
        catHeadTf.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        ResetBg2();
        catHeadTf.Show();
        isRightEar = false;
        // The head is already set up by now, so the fading inner view uncovers it.
        insideEarPar.Get<FadeAnim>()!.FadeFrom1To0(1);
        yield return Wait.Seconds(1);

        insideEarPar.Hide();
        // The head was just shrunk to 0.4, so this turn also scales it back to 1; the later turn
        // to the right ear needs no scaling.
        yield return Wait.For(Turn(false, resetScale: true));

        var dryer = Node.FindInChild<Ho_BlowHand>("blowHand");
        float below = -11 - Screen.HalfScreenHeight_World;
        dryer.Node.Show();
        dryer.Reset2Def();
        dryer.Node.SetLocalPosY(below);
        dryer.Travel(dryer.Node.TweenLocalY(dryer.showLPos.Y, 1.2f, Ease.OutBack));
        yield return Wait.Seconds(1.8f);

        // The wait is attached before the game starts, so that work finished early is not missed.
        Wait dried = Steps.Raised(ref dryer.onWorkFin);
        dryer.StartGame();
        yield return dried;
        Audio.PlayMaoJiao();
        yield return Steps.GoHome(dryer);
        dryer.Travel(dryer.Node.TweenLocalY(below, 0.8f, Ease.InBack));
        yield return Wait.Seconds(0.8f);

        yield return Wait.For(Turn(true));
        dryer.Reset2Def();
        dryer.Travel(dryer.Node.TweenLocalY(dryer.showLPos.Y, 1.2f, Ease.OutBack));
        yield return Wait.Seconds(1.8f);

        bool done = false;
        // Plain assignment drops whatever handlers the first ear left on onWorkFin, so only this
        // flag is set.
        dryer.onWorkFin = () => done = true;
        dryer.StartGame();
        yield return Wait.Until(() => done);
        yield return Steps.GoHome(dryer);
        dryer.Travel(dryer.Node.TweenLocalY(below, 1.2f, Ease.InBack));
        Audio.PlayMaoJiao();
        yield return Wait.Seconds(1.8f);

        dryer.Node.Hide();
        StartRoutine(Next_ApplyCream());
    }

    public IEnumerator<Wait> Next_ApplyCream()
    {
        Node scene = Node.FindInChild("applyCream");
        var cream = scene.Get<Ho_ApplyCream>()!;
        bgTf.Show();
        bg_2Tf.Hide();
        scene.Show();
        yield return Wait.Seconds(1);

        insideEarPar.Hide();
        catHeadTf.Show();
        isRightEar = true;
        yield return Steps.Raised(ref cream.onFin);
        // Next_MassageEar takes isRightEar as the sign of its first pass, so the head must be on
        // the right ear before it starts.
        yield return Wait.For(Turn(true));

        // The cream scene stays, for the massage hand is its child.
        StartRoutine(Next_MassageEar());
    }

    /// <summary>Turns the close-up to an ear, and ends when the head has turned.</summary>
    private IEnumerator<Wait> Turn(bool toRightEar, bool resetScale = false)
    {
        bool turned = false;
        SwitchEar(toRightEar, () => turned = true, resetScale);
        yield return Wait.Until(() => turned);
    }
}
