/*
 * Wires the settings rows, buttons and cat once in InitAll; a pooled panel keeps that wiring, so
 * Show only refreshes the texts. Each switch writes its value to the saved settings, applies it at
 * once and then asks for a save. While the panel is open it has GameUI keep a language panel
 * ready, and Hide gives that up.
 */
namespace Purrlour.Game;

/// <summary>The settings: sound, music, window, the ways to the languages and the credits, and a cat to tap.</summary>
public sealed class UI_SettingPanel : UIBase
{
    /// <summary>Its options read like "1280x720".</summary>
    public Dropdown dropDown = null!;

    private OptionItem soundOption = null!, musicOption = null!, windowedOption = null!;
    private Button creditsBtn = null!, langBtn = null!, catAnimBtn = null!;
    private Label creditsText = null!, titleText = null!, langText = null!;
    private Skeleton catSkGra = null!;

    public Button closeBtn { get; private set; } = null!;

    /// <summary>
    /// Read anew on each use, so the switches write to the SaveManager's current DataInfo.
    /// </summary>
    private static SaveManager.MyDataInfo Settings => SaveManager.Instance.DataInfo;

    public override void InitAll()
    {
        base.InitAll();
        // The check mark takes the saved value here only; afterwards the row's own clicks change
        // it.
        soundOption = Option("sound", Settings.isSound, SwitchSound);
        musicOption = Option("music", Settings.isMusic, SwitchMusic);
        windowedOption = Option("windowed", Settings.isWindowed, SwitchWindowed);
        closeBtn = Wire("closeBtn", SoundType.closeBtn, () => GameUI.Instance.HideUI(this));
        langBtn = WayTo("langBtn", UIPanelEnum.UI_SetLangPanel);
        creditsBtn = WayTo("creditsBtn", UIPanelEnum.UI_CreditsPanel);
        langText = langBtn.Node.GetBelow<Label>()!;
        creditsText = creditsBtn.Node.GetBelow<Label>()!;
        titleText = Node.FindInChild<Label>("optionText");
        catSkGra = Node.FindInChild<Skeleton>("catSkGra");
        catAnimBtn = Node.FindInChild<Button>("catAnimBtn");
        catAnimBtn.Clicked += CatPlayAnim;
        // Paired with the UnRegister in OnDele, not with Hide, so a pooled panel goes on following
        // language changes.
        EventManager.Instance.Register(EventID.onRefreshLanguage, RefreshLanguage);
    }

    public override void Show(params object[] args)
    {
        base.Show(args);
        RefreshLanguage();
        // Does nothing if the type is kept ready already, so showing this panel again makes no
        // second one.
        GameUI.Instance.KeepReady(UIPanelEnum.UI_SetLangPanel);
    }

    public override void Hide()
    {
        // If the language panel is open at this point, it stays open; GameUI just makes no other
        // once it is hidden.
        GameUI.Instance.LetGoReady(UIPanelEnum.UI_SetLangPanel);
        base.Hide();
    }

    public override void OnDele() => EventManager.Instance.UnRegister(EventID.onRefreshLanguage, RefreshLanguage);

    public void RefreshLanguage()
    {
        titleText.SetTextEx(LocalizationKey.optionBtn);
        creditsText.SetTextEx(LocalizationKey.credits);
        soundOption.titleText.SetTextEx(LocalizationKey.sound_title);
        musicOption.titleText.SetTextEx(LocalizationKey.music_title);
        windowedOption.titleText.SetTextEx(LocalizationKey.windowed_title);
        langText.SetTextEx(LocalizationKey.langBtn);
    }

    /// <summary>
    /// The button is off from the tap until "dian2" completes, so a second tap can't restart the
    /// clip or add another Completed handler; then the cat loops "moren" again.
    /// </summary>
    public void CatPlayAnim()
    {
        Meows.PlayRandom();
        catAnimBtn.Interactable = false;
        catSkGra.Play("dian2").Completed += _ =>
        {
            catSkGra.Play("moren", loop: true);
            catAnimBtn.Interactable = true;
        };
    }

    /// <summary>
    /// The index is that of the dropdown's options as they stand now, which ResolutionList may have
    /// rewritten since the panel was made. "1280x720" gives a size of 1280 by 720. ResolutionList
    /// lets options through that don't parse, so such a pick is logged and leaves the window as it
    /// is.
    /// </summary>
    public void OnResolutionChanged(int optionIdx)
    {
        if (ResolutionList.Parse(dropDown.Options[optionIdx]) is not { } size)
        {
            Log.Error($"'{dropDown.Options[optionIdx]}' is not a resolution");
            return;
        }

        World.Platform.SetWindow(size, fullScreen: false);
        EventManager.Instance.Send(EventID.OnResolutionChanged);
    }

    private static void SwitchSound(bool on)
    {
        Settings.isSound = on;
        AudioManager.Instance.ChangeSoundVolume(on ? 1 : 0);
        if (!on)
            MyFlurry.LogEvent("设置关音效的次数");
    }

    private static void SwitchMusic(bool on)
    {
        Settings.isMusic = on;
        AudioManager.Instance.ChangeMusicVolume(on ? 1 : 0);
        if (!on)
            MyFlurry.LogEvent("设置关音乐的次数");
    }

    private static void SwitchWindowed(bool on)
    {
        Settings.isWindowed = on;
        DisplayMode.Apply(on);
    }

    /// <summary>
    /// The constructor sets the mark before onClick is assigned, so making a row plays no sound and
    /// saves nothing. On a click, apply runs before the save is requested, so that the new value is
    /// in the settings by then.
    /// </summary>
    private OptionItem Option(string name, bool isCheck, Action<bool> apply) => new(Node.FindInChild(name), isCheck)
    {
        onClick = on =>
        {
            AudioManager.Instance.PlaySound(SoundType.miao6);
            apply(on);
            SaveManager.Instance.FrameSaveMyDataInfo();
        },
    };

    // The panels it leads to are read while it is open, so that neither waits for its template.
    private Button WayTo(string name, UIPanelEnum panel)
    {
        GameUI.Instance.ReadAhead(panel);
        return Wire(name, SoundType.a13_3_miao3, () => GameUI.Instance.ShowUI(panel));
    }
}
