namespace Purrlour.Game.Host;

// The massage: the points of each outer ear are pressed, the right first, and the left may be skipped; then the oil left
// on the ear is blotted away, and the earrings go back on.
public sealed partial class HostCat_Spa
{
    public IEnumerator<Wait> Next_MassageEar()
    {
        Node cream = Node.FindInChild("applyCream");
        var massage = cream.FindInChild<Ho_MassageHand>("massageHand");
        float below = -13.2f - Screen.HalfScreenHeight_World;
        massage.Node.Show();
        massage.Reset2Def();
        massage.SetCanTouch(false);
        massage.Node.SetLocalPosY(below);
        yield return massage.Travel(massage.Node.TweenLocalY(massage.showLPos.Y, 0.8f, Ease.OutBack));

        massage.SetCanTouch(true);
        yield return Steps.Raised(ref massage.onWorkFin);
        yield return Steps.GoHome(massage);
        massage.Travel(massage.Node.TweenLocalY(below, 0.8f, Ease.InBack));
        yield return Wait.Seconds(1);

        if (isRightEar)
        {
            yield return Wait.For(Turn(false));
            StartRoutine(LeftPass, Next_MassageEar());
            OfferSkip(() =>
            {
                nowEarTf.FindInChild("massageTars").Hide();
                massage.LetGo();
                massage.Node.Hide();
                PushBack(cream);
            });
            yield break;
        }

        massage.Node.Hide();
        PushBack(cream);
    }

    /// <summary>Sends the cream scene behind what follows, goes on to the oil, and puts the scene away a second later.</summary>
    private void PushBack(Node cream)
    {
        cream.SetPosZ(5);
        StartRoutine(Next_AbsorbOil());
        this.ThisDelayCall(1, cream.Hide);
    }

    public IEnumerator<Wait> Next_AbsorbOil()
    {
        ShowHideJumpBtn(false);
        Node scene = Node.FindInChild("absorbOil");
        var oil = scene.Get<Ho_AbsorbOil>()!;
        var fade = scene.Get<FadeAnim>()!;
        scene.Show();
        fade.SetFade(0);
        fade.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1);

        nowEarTf.Hide();
        yield return Steps.Raised(ref oil.onFin);
        scene.SetPosZ(5);
        StartRoutine(Next_WearEaring());
        yield return Wait.Seconds(1);
        scene.Hide();
    }

    public IEnumerator<Wait> Next_WearEaring()
    {
        Node scene = Node.FindInChild("wearEaring");
        var wear = scene.Get<Ho_WearEaring>()!;
        scene.Show();
        scene.Get<FadeAnim>()!.SetFade(0);
        yield return Wait.Seconds(1);
        yield return Steps.Raised(ref wear.onFin);

        wear.fadeAnim.FadeFrom1To0(1);
        StartRoutine(Next_LookMirror());
        yield return Wait.Seconds(1);
        scene.Hide();
    }
}
