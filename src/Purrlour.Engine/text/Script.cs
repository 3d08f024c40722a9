using System.Text;

namespace Purrlour.Engine;

/// <summary>The writing systems that have fonts of their own.</summary>
public enum Script
{
    /// <summary>Latin, Greek and Cyrillic, with the digits and punctuation that all scripts share.</summary>
    European,
    Arabic,
    Korean,
    Japanese,
    SimplifiedChinese,
    TraditionalChinese,
}

/// <summary>Tells which <see cref="Script"/> a character belongs to.</summary>
internal static class Scripts
{
    /// <param name="han">Who gets the characters that Chinese and Japanese share but draw differently.</param>
    public static Script Of(Rune rune, Script han) => rune.Value switch
    {
        var c when IsArabic(c) => Script.Arabic,
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7FF => Script.Korean,
        var c when IsKana(c) => Script.Japanese,
        var c when IsIdeographic(c) => han,
        _ => Script.European,
    };

    public static bool IsArabic(int c) =>
        c is >= 0x600 and <= 0x6FF or >= 0x750 and <= 0x77F or >= 0x8A0 and <= 0x8FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    public static bool IsKana(int c) => c is >= 0x3041 and <= 0x30FF;

    /// <summary>Han, kana and their full-width punctuation: what is written without spaces.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x312F or >= 0x3190 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}
