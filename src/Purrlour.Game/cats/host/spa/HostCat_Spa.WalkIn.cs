using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The walk-in: the host comes in, takes its headscarf off and is soothed with a rattle.
public sealed partial class HostCat_Spa
{
    private IEnumerator<Wait> Next_CatWalkInAndTakeOffEaring()
    {
        anim_1_1.transform.Show();
        TrackEntry clip = anim_1_1.skAnim.Play("1");
        anim_1_1.skAnim.TimeScale = 0;
        Audio.PlaySound(e02_openDoor, 0.2f);
        Audio.PlaySound(e16_takeOffHeadWear, 7);
        yield return Wait.Seconds(1);

        anim_1_1.skAnim.TimeScale = 1;
        yield return clip;
        StartRoutine(Next_ShakeRattle());
    }

    private IEnumerator<Wait> Next_ShakeRattle()
    {
        anim_1_1.transform.SetPosZ(2);
        var rattle = Node.FindInChild<Ho_ShakeRattleHand>("shakeRattleHand");
        rattle.Node.Show();
        var offScreen = new Vector3(Screen.HalfScreenWidth_World + 8.6f, Screen.HalfScreenHeight_World + 14, 0);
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

        // The earrings are taken off next; that scene and the steps after it are still to be built.
        rattle.Node.Hide();
        anim_1_1.fadeAnim.SetFade(1);
        anim_1_1.transform.SetPosZ(0);
        anim_1_1.transform.Hide();
    }
}
