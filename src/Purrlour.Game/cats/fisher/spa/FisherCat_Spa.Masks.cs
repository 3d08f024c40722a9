using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

// The masks: green clay, painted on and wiped away.
public sealed partial class FisherCat_Spa
{
    private IEnumerator<Wait> Next_FaceMask_1()
    {
        TrackEntry clay = PlayAtOnce(anim_1, "2");
        Audio.PlaySound(d20_openLid, delay: 1.33f);
        Audio.PlaySound(d21_squeezeBottle, delay: 3);
        Audio.PlaySound(d22_squeezeInHand, delay: 5.4f);
        yield return clay;
        yield return Wait.Seconds(0.2f);
        SlideOut(anim_1);
        yield return Wait.Seconds(1);

        var brush = Node.FindInChild<Fi_MaskHand_Green>("maskHand_1");
        yield return Wait.For(ToolStep(brush, onDone: Audio.PlayMaoJiao));
    }
}
