namespace Purrlour.Game;

/// <summary>The root of the UI, through which every pop-up panel is opened and closed.</summary>
public sealed class GameUI : MonoSingleton<GameUI>
{
    /// <summary>The panels that are shown, in the order in which they were.</summary>
    public readonly List<UIBase> uiIns_List = [];
    public Action<UIBase>? onShowUI, onHideUI;

    // Frames to wait for a template read ahead before a panel is made without it.
    private const int FramesToRead = 600;

    // The panels kept made ahead, each hidden with its art ready until it is opened, or null while it is made again.
    private readonly Dictionary<UIPanelEnum, UIBase?> readyPanels = [];
    private readonly Dictionary<UIPanelEnum, Routine> making = [];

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
        if ((TakeReady(panelType) ?? LoadPanel(panelType)) is not { } panel)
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

    /// <summary>
    /// Keeps a panel of a type made ahead and hidden, its art painted and kept, so that opening it neither makes it in
    /// the tick that opens it nor waits in its first frame for its art; once opened, another is made ready after it is
    /// hidden. It is made in a tick of its own, once its template is read.
    /// </summary>
    public void KeepReady(UIPanelEnum panelType)
    {
        if (!readyPanels.TryAdd(panelType, null))
            return;

        ReadAhead(panelType);
        MakeReady(panelType);
    }

    /// <summary>Ends <see cref="KeepReady"/>: the panel made ahead is put away like a hidden one.</summary>
    public void LetGoReady(UIPanelEnum panelType)
    {
        if (!readyPanels.Remove(panelType, out UIBase? panel))
            return;

        if (making.Remove(panelType, out Routine? routine))
            StopRoutine(routine);
        if (panel is not null && panel.Node.IsAlive())
        {
            panel.Node.KeepsArtReady = false;
            panel.Hide();
        }
    }

    /// <summary>Does nothing for a panel that is hidden already.</summary>
    public void HideUI(UIBase? panel)
    {
        if (panel is null || !uiIns_List.Remove(panel))
            return;

        panel.Hide();
        onHideUI?.Invoke(panel);
        if (readyPanels.TryGetValue(panel.panelType, out UIBase? ready) && ready is null)
            MakeReady(panel.panelType);
    }

    public void HideUI(UIPanelEnum panelType) => HideUI(Shown(panelType).FirstOrDefault());

    public void HideAllUI(UIPanelEnum panelType) => Shown(panelType).ForEach(HideUI);

    public void HideAllUI() => uiIns_List.ToList().ForEach(HideUI);

    public bool IsUIShowed(UIPanelEnum panelType) => Shown(panelType).Count > 0;

    private UIBase? TakeReady(UIPanelEnum panelType)
    {
        if (!readyPanels.TryGetValue(panelType, out UIBase? panel))
            return null;

        // One still being made would be a second panel; it is made again once this one is hidden.
        if (making.Remove(panelType, out Routine? routine))
            StopRoutine(routine);
        readyPanels[panelType] = null;
        if (panel is null || !panel.Node.IsAlive())
            return null;

        // Switching it on ends its keeping its art ready.
        panel.Node.Show();
        return panel;
    }

    private void MakeReady(UIPanelEnum panelType)
    {
        if (!making.ContainsKey(panelType) && panelConfigDic.TryGetValue(panelType, out UIConfigModel? row))
            making[panelType] = StartRoutine(MakingReady(panelType, row.baseId));
    }

    private IEnumerator<Wait> MakingReady(UIPanelEnum panelType, int baseId)
    {
        for (int frame = 0; frame < FramesToRead && !SpawnManager.Instance.IsLoaded(baseId); frame++)
            yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        making.Remove(panelType);
        if (!readyPanels.TryGetValue(panelType, out UIBase? ready) || ready is not null || LoadPanel(panelType) is not { } panel)
            yield break;

        panel.Node.Hide();
        panel.Node.KeepsArtReady = true;
        readyPanels[panelType] = panel;
    }

    private List<UIBase> Shown(UIPanelEnum panelType) => uiIns_List.FindAll(panel => panel.panelType == panelType);
}
