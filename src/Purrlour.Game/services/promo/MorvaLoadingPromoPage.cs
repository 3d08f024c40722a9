/*
 * Fills a row of icons with a new selection at each Show, while OnTick fades the dots in one after
 * another. The first selection that is not empty fixes the number of items, which later calls
 * reuse for other apps.
 */
namespace Purrlour.Game.MorvaFMK.UI;

/// <summary>A loading page: a row of other apps' icons over three dots that light up in turn.</summary>
public sealed class MorvaLoadingPromoPage : Component
{
    private const float SecondsPerDot = 0.5f;

    public Image[] dots = [];

    private readonly List<IconItem> items = [];
    private bool isFirst = true;
    private Node container = null!, tpl = null!;
    private int dotInx;
    private float time;

    /// <summary>Shows the page with a new selection of apps.</summary>
    public void Show()
    {
        if (isFirst)
            Init();
        Node.Show();

        PromoItemData[] selection = MorvaPromoIconManager.Instance.GetLoadingPromo();
        // The selection is empty until the promotion data has arrived, so the items are made by
        // the first Show after that.
        if (items.Count == 0)
            items.AddRange(selection.Select(_ => new IconItem(PromoIcon.Copy(tpl, container))));
        foreach ((IconItem item, PromoItemData app) in items.Zip(selection))
            item.SetData(app);
    }

    protected override void OnStart() => ClearDots();

    protected override void OnTick()
    {
        time += DeltaTime;
        // Rises with time: 0.25 s into the 0.5 s gives 0.5. Dots already lit stay so until the
        // index wraps to 0 and all are cleared.
        dots[dotInx].Alpha = time / SecondsPerDot;
        if (time < SecondsPerDot)
            return;

        time = 0;
        dotInx = (dotInx + 1) % dots.Length;
        if (dotInx == 0)
            ClearDots();
    }

    private void Init() => (isFirst, container, tpl) = (false, Node.Child("games")!, Node.Child("item")!);

    private void ClearDots() => Array.ForEach(dots, static dot => dot.Color = Color.White.WithAlpha(0));

    private sealed class IconItem(Node ui) : PromoIcon(ui, "L")
    {
        public void SetData(PromoItemData data)
        {
            Present(data);
            RequestIcon();
            Report("出现的次数");
        }
    }
}
