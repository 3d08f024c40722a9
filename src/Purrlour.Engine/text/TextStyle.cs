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
    Script Han = Script.SimplifiedChinese);
