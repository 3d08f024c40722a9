namespace Purrlour.Game.Host;

/// <summary>The cleaned earrings are taken from the dish one at a time with the attendant's paw and put back on.</summary>
public sealed class Ho_WearEaring : Ho_EaringScene
{
    public Ho_WearHand wearHand = null!;
    public FadeAnim fadeAnim = null!;
    public List<Ho_We_EaringItem> EaringItems = [];

    protected override void OnStart() => StartRoutine(WearOn());

    private IEnumerator<Wait> WearOn()
    {
        wearHand = FindParts<Ho_WearHand>();
        fadeAnim = Node.Get<FadeAnim>()!;
        EaringItems = plateTf.GetAllBelow<Ho_We_EaringItem>(includeInactive: true);
        // The earrings wait until the paw that takes them is ready, or a finger on one would be handed to a paw that
        // has not yet found its fingertips.
        EaringItems.ForEach(item => item.SetCanTouch(false));
        ShowHidePlate(false, 0);
        TrackEntry clip = skAnim.Play("13_1");
        clip.TimeScale = 0;
        fadeAnim.SetFade(0);
        fadeAnim.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        yield return clip;

        ShowHidePlate(true, 0.8f);
        yield return Wait.Seconds(0.5f);
        wearHand.Node.Show();
        wearHand.SetCanTouch(false);
        wearHand.Node.SetLocalPosY(Below);
        yield return wearHand.Travel(wearHand.Node.TweenLocalY(wearHand.showLPos.Y, 0.8f, Ease.OutBack));

        Wait done = Steps.Raised(ref wearHand.onWorkFin);
        wearHand.SetCanTouch(true);
        EaringItems.ForEach(item => item.SetCanTouch(true));
        yield return done;

        yield return Wait.For(Close(wearHand));
    }
}
