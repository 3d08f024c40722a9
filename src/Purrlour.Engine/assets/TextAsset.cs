namespace Purrlour.Engine;

/// <summary>A content file taken as it stands, such as a table or a language.</summary>
public sealed class TextAsset(string text) : IAsset<TextAsset>
{
    public string Text { get; } = text;

    public static TextAsset Read(ContentStore content, string address) => new(content.ReadText(address));
}
