/*
 * Shows the credits in one of two ways, chosen by the arguments of Show. Without any, as the
 * settings panel opens them, the close button is in place at once; with any, Roll fades them in,
 * scrolls them and only then brings the button back. Close then also records them as shown and
 * changes to the start room, unless that room is active.
 */
namespace Purrlour.Game;

/// <summary>The credits. Shown with any argument, they roll by themselves and lead back to the start room.</summary>
public sealed class UI_CreditsPanel : UIBase
{
    private const float CloseAwayY = 183, CloseY = -52;

    private bool needBack2Start;
    private Node hook = null!;
    private Button closeBtn = null!;
    private Box closebtnRt = null!;

    public override void InitAll()
    {
        base.InitAll();
        closeBtn = Wire("closeBtn", SoundType.backBtn, Close);
        closebtnRt = closeBtn.Node.Get<Box>()!;
        hook = Node.Child("hook")!;
    }

    public override void Show(params object[] args)
    {
        base.Show(args);
        needBack2Start = args.Length > 0;
        hook.Active = needBack2Start;
        // Set on every Show, since a pooled panel keeps the place where the last Roll left its
        // button.
        closebtnRt.Y = needBack2Start ? CloseAwayY : CloseY;
        if (needBack2Start)
            StartRoutine(Roll());
    }

    private IEnumerator<Wait> Roll()
    {
        ScrollView view = Node.FindInChild<ScrollView>("Scroll View");
        List<Visual> fading = [Node.FindInChild<Image>("bg"), .. view.Content.Node.Children[0].GetAllBelow<Visual>()];
        Fade(0);
        Scroll(1);
        yield return this.TweenValue(0, 1, 1, Fade, Ease.Linear);
        // With the 1-second fade before it and its own delay, the button returns about 32 seconds
        // in.
        yield return this.TweenValue(1, 0, 30, Scroll, Ease.Linear).Delay(1);

        hook.Hide();
        closebtnRt.TweenY(CloseY, 0.5f, Ease.OutBack);

        void Fade(float alpha) => fading.ForEach(visual => visual.Alpha = alpha);

        void Scroll(float height) => view.Progress = view.Progress with { Y = height };
    }

    private void Close()
    {
        GameUI.Instance.HideUI(this);
        if (!needBack2Start || MyGlobal.Instance.activeRoomType == RoomNameType.StartRoom)
            return;

        SaveManager.Instance.DataInfo.CreditsShowed = true;
        SaveManager.Instance.SaveMyDataInfo();
        DontDestory.Instance.LoadScene(RoomNameType.StartRoom, inOrOut: false);
    }
}
