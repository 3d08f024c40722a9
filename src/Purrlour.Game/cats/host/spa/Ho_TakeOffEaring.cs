/*
 * Runs as one routine: the paw rises from below, the plate appears, and the scene closes once the
 * paw raises onWorkFin.
 */
namespace Purrlour.Game.Host;

/// <summary>The host's earrings are taken off one at a time with the attendant's paw, and laid on a plate.</summary>
public sealed class Ho_TakeOffEaring : Ho_EaringScene
{
    public Collider plateColl2D = null!;
    public Ho_Te_EaringHand wearHand = null!;

    protected override void OnStart() => StartRoutine(TakeOff());

    private IEnumerator<Wait> TakeOff()
    {
        wearHand = FindParts<Ho_Te_EaringHand>();
        plateColl2D = plateTf.Get<Collider>()!;
        ShowHidePlate(false, 0);
        skAnim.Play("2").TimeScale = 0;
        skAnim.Node.TweenScale(0.88f, 1, Ease.InOutSine);
        yield return Wait.Seconds(1);

        wearHand.Node.Show();
        wearHand.SetCanTouch(false);
        wearHand.Node.SetLocalPosY(Below);
        wearHand.Travel(wearHand.Node.TweenLocalY(wearHand.showLPos.Y, 0.8f, Ease.OutBack));
        // The rise is not awaited: the plate starts 0.3 seconds into it, and touch opens at 1.1
        // seconds, after the 0.8 second rise.
        yield return Wait.Seconds(0.3f);
        ShowHidePlate(true, 0.8f);
        yield return Wait.Seconds(0.8f);

        // The wait is set up before touch opens, so the paw cannot finish with nothing listening.
        Wait done = Steps.Raised(ref wearHand.onWorkFin);
        wearHand.SetCanTouch(true);
        Node.FindInChild("earingSeats").Show();
        yield return done;

        yield return Wait.For(Close(wearHand));
    }
}
