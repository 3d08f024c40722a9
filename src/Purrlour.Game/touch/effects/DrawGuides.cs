namespace Purrlour.Game;

/// <summary>Notes a guide line through its node for whoever lays out a scene. It does nothing in play.</summary>
public sealed class DrawGuides : Component
{
    public float length = 100;
    public Color color = new(0, 1, 1);
    public bool isHorizontal;
}
