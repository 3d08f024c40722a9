namespace Purrlour.Game;

public sealed partial class DontDestory
{
    private static readonly WorldLocal<SystemLanguage?> myLanguage = new();
    private static readonly WorldLocal<bool?> iszh = new();

    /// <summary>The language that the game is shown in.</summary>
    public static SystemLanguage MyLanguage => myLanguage.Value ??= ChosenLanguage();

    public static bool Iszh => iszh.Value ??=
        MyLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    public static void RefreshLanguage() => (myLanguage.Value, iszh.Value) = (ChosenLanguage(), null);

    private static SystemLanguage ChosenLanguage()
    {
        // Its creation is what chooses the language on a first launch.
        _ = LocalizationConfig.Instance;
        return EnumHelper.Named<SystemLanguage>(SaveManager.Instance.DataInfo.lang) ?? SystemLanguage.English;
    }
}
