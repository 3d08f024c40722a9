using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

// The cotton pads of a foot: put on, soaked with alcohol, left to draw while the hourglass runs, and pressed off.
public sealed partial class Tr_CutHair
{
    public const float cottonDepth = 12.3f, sprayDepth = 23;

    private const string PadSlot = "10_2mianzhi2";

    private Tr_Ch_CottonHand? cottonHand;
    private Tr_Ch_SprayHand? sprayHand;
    private Tr_Ch_RemoveCotton? removeCotton;
    private Skeleton? hourglassAnim;
    private int hourglassSoundId;

    private IEnumerator<Wait> Pads(bool firstTime)
    {
        cottonHand = Node.FindInChild<Tr_Ch_CottonHand>("cottonHand");
        cottonHand.Node.Show();
        if (firstTime)
        {
            cottonHand.SetTarFoot(nowFootTf);
            cottonHand.FlyIn(cottonDepth, seconds: flyInSeconds, ease: Tweens.DefaultEase);
            yield return WaitForWork(cottonHand);
        }
        else
        {
            SetPadSlot(visible: true);
            yield return cottonHand.FlyIn(cottonDepth, seconds: leftFlyInSeconds, ease: Ease.OutBack);

            cottonHand.SetCanTouch(true);
            cottonHand.StartDelayHint();
            cottonHand.SetTarFoot(nowFootTf);
            yield return WaitForWork(cottonHand);
        }

        SetPadSlot(visible: false);
        yield return Wait.For(SendHomeAndOut(cottonHand, cottonDepth));

        if (firstTime)
        {
            cottonHand.skAnim.Play("10_2youzhua");
            cottonHand.SetCanTouch(true);
        }

        sprayHand = Node.FindInChild<Tr_Ch_SprayHand>("sprayHand");
        sprayHand.Node.Show();
        sprayHand.SetTarCotton(nowFootTf);
        if (firstTime)
        {
            sprayHand.FlyIn(sprayDepth, seconds: flyInSeconds, ease: Tweens.DefaultEase);
        }
        else
        {
            yield return sprayHand.FlyIn(sprayDepth, seconds: leftFlyInSeconds, ease: Ease.OutBack);

            sprayHand.SetCanTouch(true);
            sprayHand.StartDelayHint();
        }

        yield return WaitForWork(sprayHand);
        yield return Wait.For(SendHomeAndOut(sprayHand, sprayDepth));

        yield return Wait.For(Hourglass());

        if (firstTime)
            TravelerCat_Spa.PlaySound_Miao(0.5f);
        FootSkeleton.Play("11_2jiao");

        removeCotton = Node.FindInChild<Tr_Ch_RemoveCotton>("grabCotton");
        removeCotton.SetTarCotton(nowFootTf);
        canContinue = false;
        removeCotton.onFin = () => canContinue = true;
        yield return Wait.Until(() => canContinue);
        yield return Wait.Seconds(1);
    }

    private IEnumerator<Wait> Hourglass()
    {
        hourglassAnim = Node.FindInChild<Skeleton>("hourglassAnim");
        hourglassAnim.Node.Show();
        TrackEntry clip = hourglassAnim.Play("10_5nashalou");
        clip.Fade = 0;
        hourglassSoundId = Audio.PlaySound(f60_hourglass);
        yield return clip;

        clip = hourglassAnim.Play("10_5shalou");
        sprayHand!.AbsorbAlcohol();
        yield return clip;

        Audio.StopSound(hourglassSoundId);
        clip = hourglassAnim.Play("10_5nashalou2");
        clip.Fade = 0;
        yield return Wait.Seconds(clip.End);

        hourglassAnim.Node.Hide();
    }

    /// <summary>What the pads had brought out goes at once: the hands, the hourglass and the left foot's pads.</summary>
    private void SkipPads()
    {
        cottonHand?.Node.Hide();
        sprayHand?.Node.Hide();
        if (removeCotton is not null)
        {
            removeCotton.StopDelayHint();
            removeCotton.Node.Hide();
        }

        Node.FindInChild("hourglassAnim").Hide();
        Audio.StopSound(hourglassSoundId);
        _lFootTf.FindInChild("cottonPar").Hide();
    }

    private void SetPadSlot(bool visible) =>
        cottonHand!.skAnim.FindSlot(PadSlot)!.Color = visible ? Color.White : new Color(0, 0, 0, 0);
}
