namespace Purrlour.Engine;

/// <summary>Where lines sit across their box. Start and end swap sides in right-to-left text.</summary>
public enum TextAlign { Center, Start, End }

/// <summary>Where the lines sit in the height of their box.</summary>
public enum VerticalAlign { Middle, Top, Bottom }

/// <summary>How a text is set.</summary>
/// <param name="Size">The height of an em, in pixels, before any shrinking.</param>
/// <param name="RightToLeft">The direction of the paragraphs. Letters always keep that of their script.</param>
/// <param name="Han">Whose forms the characters take that Chinese and Japanese share.</param>
public readonly record struct TextStyle(
    float Size,
    TextAlign Align = TextAlign.Center,
    VerticalAlign VerticalAlign = VerticalAlign.Middle,
    bool RightToLeft = false,
    Script Han = Script.SimplifiedChinese)
{
    /// <summary>The share of the spare width that lies left of a line.</summary>
    internal float Across => Align is TextAlign.Center ? 0.5f : Align is TextAlign.End == RightToLeft ? 0 : 1;

    /// <summary>The share of the spare height that lies above the text.</summary>
    internal float Down => VerticalAlign switch { VerticalAlign.Top => 0, VerticalAlign.Bottom => 1, _ => 0.5f };
}
