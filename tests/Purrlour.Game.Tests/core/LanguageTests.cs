/*
 * Checks how the game picks, saves, switches and falls back between languages. The first launch
 * maps the device's locale to a language and saves its name, which later launches read in place of
 * the locale. A switch through LocalizationConfig changes the texts first and then sends the
 * refresh event. Language files come from the test's Files, and a language without one is not
 * used.
 */
namespace Purrlour.Game.Tests;

public sealed class LanguageTests : GameTest
{
    [Theory]
    [InlineData("zh-TW", "ChineseTraditional", SystemLanguage.ChineseTraditional, true)]
    [InlineData("zh-Hans-HK", "Chinese", SystemLanguage.Chinese, true)]
    [InlineData("pt-BR", "Portuguese", SystemLanguage.Portuguese, false)]
    [InlineData("nl-NL", "en", SystemLanguage.English, false)]
    [InlineData("", "en", SystemLanguage.English, false)]
    public void TheFirstLaunchTakesTheDevicesLanguageAndKeepsIt(
        string locale, string saved, SystemLanguage shown, bool isChinese)
    {
        Language(saved, "{}");
        Platform.Locale = locale;
        Assert.Equal((shown, isChinese), (DontDestory.MyLanguage, DontDestory.Iszh));
        // The choice is saved at the end of the frame, so without this tick the restart would find
        // no saved language and take the Korean locale.
        Tick();

        Platform.Locale = "ko-KR";
        Restart();
        Assert.Equal((shown, saved), (DontDestory.MyLanguage, SaveManager.Instance.DataInfo.lang));
    }

    [Fact]
    public void ASwitchReachesEveryHandlerWithTheNewLanguageInPlace()
    {
        Language("Arabic", """{ "playBtn": "العب" }""");
        Label label = Instantiate("text\n  +Label").Get<Label>()!;
        // The label is filled only from inside the handler, so it shows the Arabic text only if
        // the new language is in place before the event is sent.
        EventManager.Instance.Register(EventID.onRefreshLanguage, () => label.SetTextEx(LocalizationKey.playBtn));
        Instantiate("navigator\n  +DontDestory");
        Tick();
        Assert.Equal(SystemLanguage.English, DontDestory.MyLanguage);

        LocalizationConfig.Instance.ChangeLanguang("Arabic");
        Assert.Equal(("العب", true), (label.Text, label.RightToLeft));
        string[] keys = ["playBtn", "PlayBtn", "9", "exitBtn"];
        // Keys are matched by exact case, and a number is not taken for a member of the enum. A
        // key the language lacks comes back as itself and not as the English text.
        Assert.Equal(["العب", "PlayBtn", "9", "exitBtn"], keys.Select(LocalizationConfig.Instance.Get));

        LocalizationConfig.Instance.ChangeLanguang("en");
        Assert.False(label.RightToLeft);
    }

    [Fact]
    public void AnyChineseFallsBackOnTheChineseTextOfAnItem()
    {
        var item = new LocalizationItem { values = { [SystemLanguage.Chinese] = "猫" }, defaultValue = "cat" };
        Assert.Equal("cat", item.Get());

        LocalizationConfig.Instance.ChangeLanguang("ChineseTraditional");
        DontDestory.RefreshLanguage();
        // The item has only a Chinese text, which also serves Traditional Chinese; for English it
        // gave its default instead.
        Assert.Equal("猫", item.Get());
    }

    [Fact]
    public void ASavedNameNeverChoosesAFileOfItsOwn()
    {
        File.WriteAllText(SavePath, """{ "data": { "lang": "../../secret" } }""");
        // The saved name is matched against the known languages and never joined to a path as it
        // stands. An unknown one is replaced by "en" in the settings as well.
        Assert.Equal((SystemLanguage.English, "en"), (DontDestory.MyLanguage, SaveManager.Instance.DataInfo.lang));
    }

    /// <summary>
    /// A missing text is returned as its key, so equality with the key's name gives a gap away. An
    /// English text spelled exactly like its key would fail here too.
    /// </summary>
    [Fact]
    public void EnglishHasEveryText() => Assert.All(
        Enum.GetValues<LocalizationKey>(),
        key => Assert.NotEqual(key.ToString(), LocalizationConfig.Instance.Get(key)));

    private void Language(string name, string texts) => Files[$"general/config/binary/langs/{name}-lang.json"] = texts;
}
