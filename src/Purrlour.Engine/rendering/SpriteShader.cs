namespace Purrlour.Engine;

/// <summary>How a sprite draws its art. The values that a shader reads are in the sprite's <see cref="Material"/>.</summary>
public enum SpriteShader
{
    /// <summary>As drawn, through what has been brushed on it if anything has.</summary>
    Usual,

    /// <summary>As drawn, whole, whatever has been brushed on it.</summary>
    Plain,

    /// <summary>Out of focus by <see cref="Material.BlurAmount"/>.</summary>
    Blur,

    /// <summary>Only the part that a hand sweeping clockwise from twelve o'clock has passed, <see cref="Material.Angle"/>
    /// degrees, tinted <see cref="Material.FillColor"/>: a ring that fills as something progresses.</summary>
    Ring,
}
