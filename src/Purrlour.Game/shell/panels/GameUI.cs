namespace Purrlour.Game;

/// <summary>The root of the UI, through which every pop-up panel is opened and closed.</summary>
public sealed class GameUI : MonoSingleton<GameUI>
{
    /// <summary>The panels that are shown, in the order in which they were.</summary>
    public readonly List<UIBase> uiIns_List = [];
    public Action<UIBase>? onShowUI, onHideUI;

    /// <summary>Disabling it blocks every UI button.</summary>
    public PointerRouter eventSystem => field.IsAlive() ? field : field = World.Find<PointerRouter>()!;

    public Back_Btn? backBtn => field ??= Node.FindInChild<Back_Btn>("backBtn");

    private Dictionary<UIPanelEnum, UIConfigModel> panelConfigDic => field ??= ConfigManager.Instance
        .GetConfigModels(ConfigTableType.UI).Cast<UIConfigModel>().ToDictionary(row => row.panelType);

    /// <summary>Lets the player touch the world and use the UI, or neither.</summary>
    public void AllowInput(bool allowed) => TouchFrame.Instance.allTouchCanUse = eventSystem.Enabled = allowed;

    /// <summary>Shows one more panel of a type; nothing if the type has no row.</summary>
    public void ShowUI(UIPanelEnum panelType, params object[] args)
    {
        if (LoadPanel(panelType) is not { } panel)
            return;

        uiIns_List.Add(panel);
        panel.Show(args);
        onShowUI?.Invoke(panel);
    }

    public void ShowUI_DisallowMultiple(UIPanelEnum panelType, params object[] args)
    {
        HideAllUI(panelType);
        ShowUI(panelType, args);
    }

    public UIBase? LoadPanel(UIPanelEnum panelType)
    {
        if (!panelConfigDic.TryGetValue(panelType, out UIConfigModel? row))
            return null;

        UIBase panel = SpawnManager.Instance.CreateObject_Temp<UIBase>(row.baseId, Node, Node.Position);
        panel.panelType = panelType;
        return panel;
    }

    /// <summary>Starts reading a panel's template in the background, so that opening it costs no tick.</summary>
    public void ReadAhead(UIPanelEnum panelType)
    {
        if (panelConfigDic.TryGetValue(panelType, out UIConfigModel? row))
            SpawnManager.Instance.LoadAbAsync(row.baseId);
    }

    /// <summary>Does nothing for a panel that is hidden already.</summary>
    public void HideUI(UIBase? panel)
    {
        if (panel is null || !uiIns_List.Remove(panel))
            return;

        panel.Hide();
        onHideUI?.Invoke(panel);
    }

    public void HideUI(UIPanelEnum panelType) => HideUI(Shown(panelType).FirstOrDefault());

    public void HideAllUI(UIPanelEnum panelType) => Shown(panelType).ForEach(HideUI);

    public void HideAllUI() => uiIns_List.ToList().ForEach(HideUI);

    public bool IsUIShowed(UIPanelEnum panelType) => Shown(panelType).Count > 0;

    private List<UIBase> Shown(UIPanelEnum panelType) => uiIns_List.FindAll(panel => panel.panelType == panelType);
}
