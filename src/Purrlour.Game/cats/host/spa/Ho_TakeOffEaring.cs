namespace Purrlour.Game.Host;

/// <summary>The host's earrings are taken off one at a time with the attendant's paw, and laid on a plate.</summary>
public sealed class Ho_TakeOffEaring : Component
{
    public Skeleton skAnim = null!;
    public Node plateTf = null!;
    public Collider plateColl2D = null!;
    public Vector3 plateShowLPos;
    public Ho_Te_EaringHand wearHand = null!;
    public Action? onFin;

    /// <summary>Brings the plate up to where it is shown, or takes it below the screen and hides it.</summary>
    public void ShowHidePlate(bool isShow, float duration, Action? onFin = null)
    {
        plateTf.KillTweens();
        if (isShow)
        {
            plateTf.Show();
            plateTf.TweenLocalY(plateShowLPos.Y, duration, Ease.OutBack).OnComplete(() => onFin?.Invoke());
            return;
        }

        plateTf.TweenLocalY(-10.5f - SceneProperty.Instance.HalfScreenHeight_World, duration, Ease.InBack).OnComplete(() =>
        {
            plateTf.Hide();
            onFin?.Invoke();
        });
    }

    protected override void OnStart() => StartRoutine(TakeOff());

    private IEnumerator<Wait> TakeOff()
    {
        skAnim = Node.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        plateTf = Node.FindInChild("plate");
        plateColl2D = plateTf.Get<Collider>()!;
        plateShowLPos = plateTf.LocalPosition;
        wearHand = Node.FindInChild<Ho_Te_EaringHand>("wearHand");
        ShowHidePlate(false, 0);
        skAnim.Play("2").TimeScale = 0;
        skAnim.Node.TweenScale(0.88f, 1, Ease.InOutSine);
        yield return Wait.Seconds(1);

        wearHand.Node.Show();
        wearHand.SetCanTouch(false);
        float below = -8 - SceneProperty.Instance.HalfScreenHeight_World;
        wearHand.Node.SetLocalPosY(below);
        wearHand.Travel(wearHand.Node.TweenLocalY(wearHand.showLPos.Y, 0.8f, Ease.OutBack));
        yield return Wait.Seconds(0.3f);
        ShowHidePlate(true, 0.8f);
        yield return Wait.Seconds(0.8f);

        Wait done = Steps.Raised(ref wearHand.onWorkFin);
        wearHand.SetCanTouch(true);
        Node.FindInChild("earingSeats").Show();
        yield return done;

        yield return Steps.GoHome(wearHand);
        wearHand.Travel(wearHand.Node.TweenLocalY(below, 0.8f, Ease.OutBack));
        yield return Wait.Seconds(1);
        onFin?.Invoke();
    }
}
