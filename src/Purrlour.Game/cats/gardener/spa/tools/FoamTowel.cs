/*
 * Lets the foam be wiped only while the towel is held, by switching each paint's canuse on touch
 * down and up, and finishes once the wiped foams number as many as the list holds.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The towel that wipes the foam off both palms.</summary>
public sealed class FoamTowel : PawTool
{
    private int finCount;

    /// <summary>Handed over by the bottle before the towel's first frame.</summary>
    public List<CleanFoam.ClawFoamDetail> tarFoamDetails { get; set; } = [];

    protected override void OnStart()
    {
        base.OnStart();
        Reset2Def();
        // Handlers go only to the foams in the list at this moment; a list assigned later would
        // never be counted.
        foreach (CleanFoam.ClawFoamDetail foam in tarFoamDetails)
            foam.paint.onPaintFin += () => OnWiped(foam);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.a02_wipeClaw);
        tarFoamDetails.ForEach(foam => foam.paint.canuse = true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        tarFoamDetails.ForEach(foam => foam.paint.canuse = false);
    }

    private void OnWiped(CleanFoam.ClawFoamDetail foam)
    {
        foam.bubblePS.Stop();
        foam.paint.Node.Hide();
        if (++finCount == tarFoamDetails.Count)
            Finish();
    }
}
