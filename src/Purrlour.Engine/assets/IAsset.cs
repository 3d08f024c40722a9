namespace Purrlour.Engine;

/// <summary>Something read from content. Assets never change once read, so worlds and threads share them.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <exception cref="ContentException">The content is missing or malformed.</exception>
    static abstract TSelf Read(ContentStore content, string address);
}
