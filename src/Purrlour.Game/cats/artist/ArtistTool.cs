namespace Purrlour.Game.Artist;

/// <summary>A tool of the artist's that, dropped unfinished, glides home untouchable and may be taken again there.</summary>
public abstract class ArtistTool : ArmTool
{
    // The work can still be finished on the way home, as counting lags behind the brush; it must then stay put down.
    protected override void Return()
    {
        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(!isWorkFin));
    }
}
