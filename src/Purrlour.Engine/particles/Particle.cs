namespace Purrlour.Engine;

/// <summary>One live particle, in the units of the space that its emitter works in.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees anticlockwise.</summary>
    public float Turn;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>The scale of its art.</summary>
    public float Size;

    public Color Color;
    public float Age;
    public float Life;

    /// <summary>Which of the emitter's pictures it shows.</summary>
    public int Picture;
}
