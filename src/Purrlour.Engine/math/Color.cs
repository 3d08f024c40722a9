/*
 * Carries four float channels through tinting, blending and conversion. Products and blends work
 * channel by channel, alpha included, with Vector4 as the form for interpolation. Text enters
 * through TryParse, and ToSkia leaves by rounding each channel to a byte.
 */
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>
/// A colour in single precision. Nothing is clamped until it is drawn, since tools keep progress in alpha.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) => From(Vector4.Lerp(a.ToVector(), b.ToVector(), t));

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Reads <c>#RGB</c>, <c>#RGBA</c>, <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        // Checking length and digits first keeps FromHexString from throwing; null text fails the
        // pattern too.
        if (text is not ['#', .. var hex] || hex.Length is not (3 or 4 or 6 or 8) || !hex.All(char.IsAsciiHexDigit))
            return false;

        // Short forms double each digit, so #f80 becomes ff8800, giving bytes 255, 136 and 0.
        byte[] bytes = Convert.FromHexString(hex.Length > 4 ? hex : string.Concat(hex.Select(c => $"{c}{c}")));
        color = new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes.Length > 3 ? bytes[3] / 255f : 1);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
