namespace Purrlour.Game.MorvaFMK.UI;

/// <summary>A scrolling list of other apps, whose icons are fetched as they come into view.</summary>
/// <remarks>The viewport, the container and the item template all have their pivot at the top.</remarks>
public sealed class MorvaMoreAppsView : Component
{
    public Node tpl = null!;
    public Node? view;
    public Node container = null!;
    public ScrollView sr = null!;

    /// <summary>Those that have not asked for their icon yet.</summary>
    private readonly List<AppItem> items = [];

    protected override void OnStart()
    {
        if (MorvaPromoIconManager.Instance.Ready)
            DoInit();
        else
            MorvaPromoIconManager.Instance.OnReady += DoInit;
    }

    protected override void OnDestroy() => MorvaPromoIconManager.Instance.OnReady -= DoInit;

    private void DoInit()
    {
        foreach (PromoItemData app in MorvaPromoIconManager.Instance.GetMoreApps())
            items.Add(new AppItem(PromoIcon.Copy(tpl, container), app));
        container.Get<Column>()?.Arrange();
        DoCheck();
        sr.Moved += DoCheck;
        MorvaPromoIconManager.Instance.OnReady -= DoInit;
    }

    private void DoCheck()
    {
        float viewHeight = container.Parent!.Get<Box>()!.Height;
        items.RemoveAll(item => item.DoCheck(viewHeight));
    }

    private sealed class AppItem : PromoIcon
    {
        private const float LookAhead = 90;

        private readonly Box rt;

        public AppItem(Node ui, PromoItemData app) : base(ui, "M")
        {
            rt = ui.Get<Box>()!;
            Present(app);
        }

        public bool DoCheck(float viewHeight)
        {
            float top = (rt.Node.LocalPosition.Y + rt.Node.Parent!.LocalPosition.Y) * Screen.PixelsPerUnit;
            bool inView = top <= 0 && top + LookAhead > -viewHeight;
            if (inView)
                RequestIcon();
            return inView;
        }
    }
}
