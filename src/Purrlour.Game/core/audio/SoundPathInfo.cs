namespace Purrlour.Game;

/// <summary>The sound table: clip addresses by the name of a <see cref="SoundType"/>.</summary>
public sealed class SoundPathInfo
{
    public Dictionary<string, string> soundsPathDic_common = [];
    public Dictionary<string, string> soundsPathDic_zh = [];

    /// <summary>For every language but Chinese.</summary>
    public Dictionary<string, string> soundsPathDic_en = [];
}
