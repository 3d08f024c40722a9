namespace Purrlour.Game;

/// <summary>A shelf that a click opens and closes, and that is found again as it was left.</summary>
public class OpenCloseShelf : BasicEntity
{
    public bool isOpened;
    public bool canUse = true;
    public SoundType openShlf_Sound = SoundType.none;
    public SoundType closeShlf_Sound = SoundType.none;
    public Action<bool>? onOpenCloseShelf;

    private Node? opened_Obj, closed_Obj;

    public override BaseSaveEntity saveEntity => SaveEntityOf(EEntityType.OpenCloseShelf);

    public override void InitAll()
    {
        (opened_Obj, closed_Obj) = (Node.FindInChild("Opened"), Node.FindInChild("Closed"));
        Node?[] buttons = Node.Get<MyCollButton>() is null ? [opened_Obj, closed_Obj] : [Node];
        foreach (Node? button in buttons)
            button?.Get<MyCollButton>()?.OnMouseClick += () => ChangeState(!isOpened, isInit: false);
    }

    public override void Init_DoneData() => ChangeState(isOpened, isInit: true);

    /// <param name="isInit">Only show the state: silently, and even if the shelf cannot be used.</param>
    public virtual void ChangeState(bool isOpened, bool isInit)
    {
        if (!isInit && !canUse)
            return;

        this.isOpened = isOpened;
        if (!isInit)
            AudioManager.Instance.PlaySound(isOpened ? openShlf_Sound : closeShlf_Sound);
        closed_Obj?.Active = !isOpened;
        opened_Obj?.Active = isOpened;
        onOpenCloseShelf?.Invoke(isOpened);
    }

    public void SetCanUse(bool canUse) => this.canUse = canUse;
}
