/*
 * Sets the roller to erase the second child of the purple mask layer, while the first child fades
 * in to full alpha over 0.6 seconds.
 */
namespace Purrlour.Game.Fisher;

/// <summary>A cool face roller, rolled over the purple mask until all of it is pressed in.</summary>
public sealed class Fi_RollerHand : EraseTool
{
    protected override SoundType WorkSound => AudioManager.RandomSoundType(
        SoundType.d43_paintFaceMask4_1, SoundType.d43_paintFaceMask4_2, SoundType.d43_paintFaceMask4_3);

    protected override void Reset()
    {
        base.Reset();
        depth = 10.57f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Node layer = FisherCat_Spa.instance!.catTf.FindInChild("purpleFaceMask");
        Node rolled = layer.Children[1];
        Erase(rolled);
        layer.Show();
        rolled.Show();
        paintSR.Alpha = 1;
        Sprite painted = layer.Children[0].Get<Sprite>()!;
        // Zeroed first because the tween runs from the current alpha; an already opaque sprite
        // would show no fade.
        painted.Alpha = 0;
        painted.TweenAlpha(0.6f, 1, Ease.Linear);
    }
}
