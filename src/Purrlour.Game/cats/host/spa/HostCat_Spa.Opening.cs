/*
 * Runs the visit from the host's entrance to the first close-up of an ear, each routine starting
 * the next as it ends. The clip node anim_1_1 carries the entrance and stays behind the rattle,
 * then is reset and hidden for later steps. For the wiping of the earrings the whole host node
 * slides sideways and back. FeatherEar ends by zooming in on the right ear, which is where
 * Next_WipeEar expects the view to be.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The opening: the host comes in and takes its headscarf off, is soothed with a rattle, and its earrings are taken off
// and wiped.
public sealed partial class HostCat_Spa
{
    public IEnumerator<Wait> Next_CatWalkInAndTakeOffEaring()
    {
        anim_1_1.transform.Show();
        TrackEntry clip = anim_1_1.skAnim.Play("1");
        // The skeleton is held for the first second, but the sounds are timed from here: the one
        // at 7 s falls 6 s into the clip.
        anim_1_1.skAnim.TimeScale = 0;
        Audio.PlaySound(e02_openDoor, 0.2f);
        Audio.PlaySound(e16_takeOffHeadWear, 7);
        yield return Wait.Seconds(1);

        anim_1_1.skAnim.TimeScale = 1;
        yield return clip;
        StartRoutine(Next_ShakeRattle());
    }

    public IEnumerator<Wait> Next_ShakeRattle()
    {
        anim_1_1.transform.SetPosZ(2);
        var rattle = Node.FindInChild<Ho_ShakeRattleHand>("shakeRattleHand");
        rattle.Node.Show();
        var offScreen = new Vector3(Screen.HalfScreenWidth_World + 8.6f, Screen.HalfScreenHeight_World + 14, 0);
        // The resting place has to be read before the rattle is moved off screen, as it is the
        // target of the flight.
        Vector3 placed = rattle.Node.LocalPosition;
        rattle.Node.LocalPosition = offScreen;
        Tween flight = rattle.Travel(rattle.Node.TweenLocalPosition(placed, 0.8f, Ease.OutBack));
        rattle.SetCanTouch(false);
        yield return flight;

        rattle.SetCanTouch(true);
        yield return Steps.WorkDone(rattle);
        yield return Steps.GoHome(rattle);
        rattle.Travel(rattle.Node.TweenLocalPosition(offScreen, 0.8f, Ease.InBack));
        yield return Wait.Seconds(1);

        rattle.Node.Hide();
        StartRoutine(Next_TakeOffEaring());
        // Next_RelieveRedness and Next_PickEar use this node again, so its fade and depth are
        // restored before it is hidden.
        anim_1_1.fadeAnim.SetFade(1);
        anim_1_1.transform.SetPosZ(0);
        anim_1_1.transform.Hide();
    }

    public IEnumerator<Wait> Next_TakeOffEaring()
    {
        Node scene = Node.FindInChild("takeOffEaring");
        var takeOff = scene.Get<Ho_TakeOffEaring>()!;
        bgTf.Hide();
        bg_2Tf.Show();
        scene.Show();
        yield return Steps.Raised(ref takeOff.onFin);

        StartRoutine(Next_WipeEaring());
        // The old scene stays for a second while the host node slides to the next one in 0.8 s, so
        // it isn't seen to vanish.
        yield return Wait.Seconds(1);
        scene.Hide();
    }

    public IEnumerator<Wait> Next_WipeEaring()
    {
        Node scene = Node.FindInChild("wipeEaring");
        var wipe = scene.Get<Ho_WipeEaring>()!;
        scene.Show();
        // Moving the host by minus the scene's X centres the scene: one placed at X 20 brings the
        // host to -20.
        Node.TweenLocalX(-scene.LocalPosition.X, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1);
        yield return Steps.Raised(ref wipe.onFin);
        // onFin is raised before the towel leaves, so this covers its 0.8 s way out.
        yield return Wait.Seconds(1.5f);

        Node.TweenLocalX(0, 0.8f, Ease.InOutSine);
        catHeadTf.Show();
        Node flatEars = catHeadTf.FindInChild("planeEars");
        // Sync writes to its first argument: the head's own ears take the place and angle of the
        // flat ones.
        Sync(catHeadTf.Child("lEar")!, flatEars.FindInChild("lEar"));
        Sync(catHeadTf.Child("rEar")!, flatEars.FindInChild("rEar"));
        catHeadTf.LocalPosition = new Vector3(0.4f, -3.7f, 3);
        catHeadTf.LocalAngles = new Vector3(0, 0, 57.13f);
        catHeadTf.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        ResetBg2();
        yield return Wait.Seconds(1);

        scene.Hide();
        yield return Wait.Seconds(0.5f);
        StartRoutine(FeatherEar());
    }

    public IEnumerator<Wait> FeatherEar()
    {
        var feather = Node.FindInChild<Ho_FeatherHand>("featherHand");
        feather.Node.Show();
        feather.Reset2Def();
        yield return Steps.FlyIn(feather, 11.8f, seconds: 1.2f, wait: 1.2f);

        feather.SetCanTouch(true);
        Audio.PlayMaoJiao();
        yield return Steps.WorkDone(feather);
        yield return Steps.GoHome(feather);
        Steps.FlyOut(feather, 11.8f, seconds: 1.2f);
        yield return Wait.Seconds(1.5f);

        const float Turn = 0.4f;
        // These targets are the ones SwitchEar uses for the right ear with resetScale, reached in
        // 0.4 s instead of 1 s. Change them together, or the view will jump between steps.
        catHeadTf.TweenLocalPosition(new Vector3(-14.79f, 3.31f, 3), Turn);
        catHeadTf.TweenLocalAngles(Vector3.Zero, Turn);
        catHeadTf.TweenScale(1, Turn);
        bg_2Tf.TweenScale(2.5f, Turn);
        bg_2Tf.TweenLocalAngles(new Vector3(0, 0, -55), Turn);
        bg_2Tf.TweenLocalPosition(new Vector3(-11.4f, 8.2f, 6), Turn);
        yield return Wait.Seconds(0.5f);
        StartRoutine(Next_WipeEar());
    }
}
