namespace Purrlour.Game;

/// <summary>A developer's control of the game's speed, with a quick reload of the room.</summary>
public sealed class Test_OpenUI : Component
{
    public float m_GameSpeed = 1;
    public UIPanelEnum uiPanelType;
    public Node? seleAnimalSickPanel;

    /// <summary>The button that a template binds to <see cref="LoadGame"/>, if any.</summary>
    public Button? loadGameBtn;

    public float GameSpeed
    {
        get => m_GameSpeed;
        set => World.Clock.Scale = m_GameSpeed = Math.Max(0, value);
    }

    public void LoadGame() => SaveManager.Instance.ReadData(isReadAllData: true, isAsync: false, () =>
        CoroutineHelper.Instance.DelayFrameCall(5, static () =>
        {
            EventManager.Instance.Send(EventID.DoneLoading, MyGlobal.Instance.activeRoomType);
            EventManager.Instance.Send(EventID.CloseLoading, MyGlobal.Instance.activeRoomType);
        }));

    protected override void OnStart()
    {
        GameSpeed = m_GameSpeed;
        loadGameBtn?.Clicked += LoadGame;
    }
}
