namespace Purrlour.Game.Gardener;

// The steps that treat both palms side by side.
public sealed partial class GardenerCat_Spa
{
    public IEnumerator<Wait> Next_CleanFoam()
    {
        HideJumpBtn();
        Present(leftClawTf, new Vector3(-3.504f, -0.153f, 3), scale: 0.61109f);
        Present(rightClawTf, new Vector3(4.256f, 0.052f, 3), scale: 0.61109f);
        yield return Wait.Seconds(1);
    }

    private static void Present(Node claw, Vector3 at, float scale)
    {
        claw.Show();
        claw.TweenLocalPosition(at, 1, Ease.InOutSine);
        claw.TweenScale(scale, 1, Ease.Linear);
    }
}
