namespace Purrlour.Game.Popstar;

/// <summary>The autograph game: six photos signed one after another with a stamp pen that is inked between them.</summary>
public sealed class Po_SignGame : Component
{
    public Action? onWorkFin;
}
