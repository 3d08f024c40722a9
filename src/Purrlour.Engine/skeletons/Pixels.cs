namespace Purrlour.Engine;

/// <summary>Steps between a drawing's pixels, y down, and a node's units, y up.</summary>
internal static class Pixels
{
    private static readonly Vector2 PerUnit = new(Screen.PixelsPerUnit, -Screen.PixelsPerUnit);

    public static Vector2 ToUnits(Vector2 pixels) => pixels / PerUnit;

    public static Vector2 FromUnits(Vector2 units) => units * PerUnit;
}
