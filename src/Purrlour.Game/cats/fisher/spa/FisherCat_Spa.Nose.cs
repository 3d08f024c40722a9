/*
 * Zooms from the face to a separate close-up of the nose, noseTf, treats it there and returns.
 * Each crossing is a timed overlap: face and nose are scaled together while the nose fades in or
 * out, and the one left behind is hidden once the other has taken over. In between, the swab, the
 * oil dropper and the paper work on the nose in turn, one step starting the next. After the way
 * back comes the last mask, and then Next_LookIntoMirror.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Fisher;

// The nose, very close: the blackheads squeezed out with a swab and put on a tissue, and the nose oiled and
// blotted.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_CareNose()
    {
        catTf.TweenLocalPosition(new Vector3(-3.67f, 5.85f, catTf.LocalPosition.Z), 3, Ease.InQuad);
        catTf.TweenScale(8, 3, Ease.InQuad);
        // One second short of the face's zoom, so the nose appears while the face still grows: it
        // is opaque at 3 seconds and full size at 4, and the face is hidden at 4.3.
        yield return Wait.Seconds(2);

        noseTf.Show();
        noseTf.LocalScale = new Vector3(0.4f);
        noseTf.TweenScale(1, 2, Ease.OutQuad);
        var fade = noseTf.Get<FadeAnim>()!;
        fade.SetFade(0);
        fade.FadeTween(0, 1, 1);
        yield return Wait.Seconds(2.3f);

        catTf.Hide();
        // These slots change while the face is hidden, so the change is not seen; the face is
        // shown again in Next_FaceMask_Final.
        catSkAnim.FindSlot("mianmo")!.Color = new Color(0, 0, 0, 0);
        catSkAnim.FindSlot("bizi_ku")!.Attachment = "bizi2";
        TrackEntry swabOut = PlayAtOnce(anim_1, "7_1");
        Audio.PlaySound(d50_openBag, delay: 0.8f);
        Audio.PlaySound(d51_grabSwab, delay: 2.5f);
        yield return swabOut;

        anim_1.transform.Hide();
        var swab = Node.FindInChild<Fi_SwabHand>("swabHand");
        swab.Node.Show();
        swab.StopDelayHint();
        swab.SetCanTouch(false);
        swab.Node.TweenLocalY(Below(8.7f), 0.8f, Ease.OutBack).From().OnComplete(() => Offer(swab));
        bool canContinue = false;
        swab.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        yield return GoHome(swab);
        FlyOut(swab);
        Node tissue = swab.tissueHand;
        // The tissue is down 1.1 seconds from here, inside the 1.3 waited below, so the blackheads
        // are hidden before the oil step starts.
        tissue.TweenLocalY(Below(10.8f), 0.8f, Ease.InBack).Delay(0.3f).OnComplete(() =>
        {
            noseTf.FindInChild("blackHeadPar").Hide();
            tissue.Hide();
        });
        yield return Wait.Seconds(1.3f);
        StartRoutine(Next_NoseOil());
    }

    private IEnumerator<Wait> Next_NoseOil()
    {
        var dropper = Node.FindInChild<Fi_NoseOilHand>("noseOilHand");
        dropper.ReadyDropOil();
        bool canContinue = false;
        dropper.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.Seconds(0.2f);
        StartRoutine(Next_NoseAbsorbOil());
    }

    private IEnumerator<Wait> Next_NoseAbsorbOil()
    {
        var paper = Node.FindInChild<Fi_NoseAbsorbOilHand>("noseAbsorbOilHand");
        yield return Wait.For(ToolStep(paper, onDone: () => noseTf.FindInChild("oilSeats").Hide(), after: 0.5f));
        noseSkAnim.Play("7_5");
        Audio.PlayMaoJiao();
        yield return Wait.Seconds(1);
        StartRoutine(Next_FaceMask_Final());
    }

    private IEnumerator<Wait> Next_FaceMask_Final()
    {
        noseTf.TweenScale(0.4f, 2, Ease.InQuad);
        yield return Wait.Seconds(1);

        noseTf.Get<FadeAnim>()!.FadeTween(1, 0, 1);
        catTf.Show();
        catTf.TweenLocalPosition(new Vector3(-1.14f, 0.59f, catTf.LocalPosition.Z), 3, Ease.InOutQuad);
        catTf.TweenScale(1, 3, Ease.InOutQuad);
        // The face arrives 3 seconds from here; the nose, faded out after one, can then be hidden.
        yield return Wait.Seconds(3.3f);

        noseTf.Hide();
        yield return Wait.For(MaskIntoPaw("8"));

        yield return Wait.For(ToolStep(Node.FindInChild<Fi_MaskHand_Pink>("maskHand_4")));
        StartRoutine(Next_LookIntoMirror());
    }
}
