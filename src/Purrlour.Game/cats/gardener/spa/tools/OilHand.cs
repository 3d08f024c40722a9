namespace Purrlour.Game.Gardener;

/// <summary>The hand that rubs the oil in: it sinks into the chapped pads as a shine, and leaves them soft.</summary>
public sealed class OilHand : PadRubber<OilDrop.ClawOilDetail>
{
    public float fadeSpeed = 0.3f;

    private int finCount;

    protected override bool Rub(OilDrop.ClawOilDetail paw)
    {
        float oilLeft = Math.Max(paw.oilSRs[0].Alpha - World.Clock.Delta * fadeSpeed, 0);
        foreach (Sprite oil in paw.oilSRs)
            oil.Alpha = oilLeft;
        paw.SetShine(1 - oilLeft);
        paw.palm.FadeSlot("chapped", oilLeft);

        if (oilLeft == 0)
            OnRubbedIn(paw);
        return oilLeft > 0;
    }

    private void OnRubbedIn(OilDrop.ClawOilDetail paw)
    {
        paw.circleColl2D.Enabled = false;
        paw.palm.TweenValue(1, 0, 0.8f, paw.SetShine, Ease.Linear).Delay(0.2f);
        if (++finCount < tarOilDetails.Count)
            return;

        Finish();

        // No further drag will come to take the dent out of this pad.
        RelaxSkin();
    }
}
