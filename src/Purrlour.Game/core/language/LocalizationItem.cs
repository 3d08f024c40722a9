/*
 * Get falls back from the current language's text to the Chinese entry for any Chinese variant,
 * then to defaultValue.
 */
namespace Purrlour.Game;

/// <summary>One text in several languages.</summary>
public sealed class LocalizationItem
{
    public Dictionary<SystemLanguage, string> values = [];
    public string defaultValue = "";

    public string Get() => values.GetValueOrDefault(DontDestory.MyLanguage)
        ?? (DontDestory.Iszh ? values.GetValueOrDefault(SystemLanguage.Chinese) : null)
        ?? defaultValue;
}
