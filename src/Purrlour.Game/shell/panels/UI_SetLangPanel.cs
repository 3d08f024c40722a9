/*
 * Builds one LangItem for each child of "langPar" when the panel is made, and marks the current
 * language's item whenever the panel is shown or onRefreshLanguage is sent. A tap only asks
 * LocalizationConfig to change the language; the marks are repainted through RefreshLangView, not
 * by the tap itself.
 */
namespace Purrlour.Game;

/// <summary>Lists the languages, each under its own name, and switches to the one that is tapped.</summary>
public sealed class UI_SetLangPanel : UIBase
{
    /// <summary>
    /// Paired by position with langStrs and the children of "langPar": index 3 is "Japanese" and
    /// "日本語". Zip stops at the shortest of the three, so a language added here also needs its name
    /// and a child node.
    /// </summary>
    public static readonly IReadOnlyList<string> supportedLangs =
    [
        "en", "Chinese", "ChineseTraditional", "Japanese", "Korean", "German", "French",
        "Spanish", "Indonesian", "Russian", "Portuguese", "Turkish", "Vietnamese", "Arabic",
    ];

    public static readonly IReadOnlyList<string> langStrs =
    [
        "English", "简体中文", "繁體中文", "日本語", "한국어", "Deutsch", "Français",
        "Español", "Bahasa Indonesia", "Русский язык", "Português", "Türkçe", "Tiếng Việt", "العربية",
    ];

    public readonly List<LangItem> langItems = [];
    public Art seleSpr = null!, unSeleSpr = null!;

    private Label titleText = null!;

    public Button closetBtn { get; private set; } = null!;

    public override void InitAll()
    {
        base.InitAll();
        titleText = Node.FindInChild<Label>("titleText");
        Node langPar = Node.FindInChild("langPar");
        foreach ((Node child, string lang, string name) in langPar.Children.Zip(supportedLangs, langStrs))
        {
            var item = new LangItem(child, lang) { onSwitchLang = OnSwitchLang };
            item.text.SetTextEx(name);
            item.text.Han = LocaleUtil.HanOf(lang);
            langItems.Add(item);
        }

        closetBtn = Wire("closeBtn", SoundType.backBtn, () => GameUI.Instance.HideUI(this));
        // Stays registered while the panel is pooled and hidden; only OnDele ends it.
        EventManager.Instance.Register(EventID.onRefreshLanguage, RefreshLangView);
    }

    public override void Show(params object[] args)
    {
        base.Show(args);
        RefreshLangView();
    }

    public override void OnDele() => EventManager.Instance.UnRegister(EventID.onRefreshLanguage, RefreshLangView);

    public void RefreshLangView()
    {
        foreach (LangItem item in langItems)
        {
            item.img.Art = item.langType == SaveManager.Instance.DataInfo.lang ? seleSpr : unSeleSpr;
            // The size is taken again after each change of art, as the item would otherwise keep
            // the last one's.
            item.img.TakeNaturalSize();
        }

        titleText.SetTextEx(LocalizationKey.langBtn);
    }

    public void OnSwitchLang(string lang) => LocalizationConfig.Instance.ChangeLanguang(lang);
}
