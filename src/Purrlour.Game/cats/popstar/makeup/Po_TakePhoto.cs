namespace Purrlour.Game.Popstar;

/// <summary>The photo game: two sliders bring the camera into focus, and letting go of a sharp one takes the photo.</summary>
public sealed class Po_TakePhoto : Component
{
    public Action? onWorkFin;
}
