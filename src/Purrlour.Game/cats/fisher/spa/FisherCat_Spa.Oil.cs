namespace Purrlour.Game.Fisher;

// The face oil, dropped on the face turned to the light, and blotted away.
public sealed partial class FisherCat_Spa
{
    /// <summary>The face's turn for the oil: 322 degrees, the short way from 0.</summary>
    private const float OilTurn = -38;

    private IEnumerator<Wait> Next_SemerOil()
    {
        catTf.TweenLocalPosition(new Vector3(0.05f, 0.44f, catTf.LocalPosition.Z), 0.8f, Ease.Linear);
        catTf.TweenScale(1.18f, 0.8f, Ease.InOutSine);
        catTf.TweenTurn(OilTurn, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1);

        var dropper = Node.FindInChild<Fi_OilDrop>("oilDrop");
        dropper.ReadyDropOil();
        bool canContinue = false;
        dropper.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.Seconds(0.2f);
        StartRoutine(Next_AbsorbOil());
    }

    private IEnumerator<Wait> Next_AbsorbOil()
    {
        catTf.TweenLocalPosition(new Vector3(-0.94f, 0.92f, catTf.LocalPosition.Z), 0.8f, Ease.Linear);
        catTf.TweenScale(1, 0.8f, Ease.InOutSine);
        catTf.TweenTurn(0, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1);

        var paper = Node.FindInChild<Fi_AbsorbOilHand>("absorbOilHand");
        yield return Wait.For(ToolStep(paper, onDone: () => catTf.FindInChild("oilSeats").Hide()));
    }
}
