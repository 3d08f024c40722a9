/*
 * Treats the face with oil in three steps, each starting the next, and then goes on to
 * Next_CareNose. The face node is moved, scaled and turned to suit the dropper, and turned back to
 * 0 for the paper. The massage needs no tool: it plays on the face's own skeleton, which
 * afterwards has to be put on the clip "mao" again and given the slots that the next steps show.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

// The face oil, dropped on the face turned to the light, blotted away, and massaged in.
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
        StartRoutine(Next_Massage());
    }

    private IEnumerator<Wait> Next_Massage()
    {
        // Saved so that the shift for the clip can be undone exactly: from the 0.92 of the
        // blotting the face goes to a height of 0.01 and back.
        Vector3 at = catTf.LocalPosition;
        TrackEntry kneading = catSkAnim.Play("6");
        kneading.Fade = 0;
        // Held for one frame, so that the face's jump and the clip's first movement come together;
        // the change back to "mao" is done the same way.
        kneading.TimeScale = 0;
        int sound = Audio.PlaySound(d38_massage, delay: 0.68f);
        yield return Wait.NextFrame;

        catTf.LocalPosition = at + new Vector3(0, -0.91f, 0);
        kneading.TimeScale = 1;
        yield return kneading;

        Audio.StopSound(sound);
        TrackEntry after = catSkAnim.Play("mao");
        after.Fade = 0;
        after.TimeScale = 0;
        yield return Wait.NextFrame;

        catTf.LocalPosition = at;
        after.TimeScale = 1;
        catSkAnim.FindSlot("zui_ku")!.Attachment = "yufumao_zui3";
        catSkAnim.FindSlot("mianmo")!.Attachment = "anmo2_2";
        // Alpha 0 keeps these slots from being seen, whatever is attached to them.
        foreach (string slot in new[] { "ruye_saihong", "heiyanquan", "mianmo1", "mianmo2", "jiaozhi" })
            catSkAnim.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
        Audio.PlayMaoJiao();
        StartRoutine(Next_CareNose());
    }
}
