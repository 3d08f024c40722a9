using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The attendant's hand with a powder brush: held, it paints the eyeshadow on her lids until they are covered, and let
/// go too soon it slides home.
/// </summary>
public sealed class Po_EyeshadowHand : Po_PaintHand
{
    public float time;
    public SoundType[] randomSds = [ps_12eyeshadow1, ps_12eyeshadow2];

    protected override SoundType[] Strokes => randomSds;

    public override void Reset2Def()
    {
        TakeLayer("eyeshadow");
        time = 0;
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin)
            return;
        SetCanTouch(false);
        GoHome(0.5f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
    }
}
