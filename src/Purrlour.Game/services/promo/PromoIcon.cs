using Purrlour.Game.VuvoFMK;
using Purrlour.Game.ZumiFWK.Utils;

namespace Purrlour.Game.MorvaFMK.UI;

/// <summary>One app on a promotion page: a button whose icon stays hidden until it has been fetched.</summary>
internal abstract class PromoIcon
{
    private readonly Image icon;
    private readonly string pageLetter;
    private PromoItemData dataSource = null!;
    private CachedFile iconFile = null!;

    protected PromoIcon(Node ui, string pageLetter)
    {
        this.pageLetter = pageLetter;
        icon = ui.Child("icon")?.Get<Image>() ?? throw new InvalidOperationException($"{ui} has no icon.");
        Button button = ui.Get<Button>() ?? throw new InvalidOperationException($"{ui} has no button.");
        icon.Enabled = false;
        button.Clicked += () =>
        {
            ZumiUtils.OpenInStore(dataSource.link);
            Report("点击的次数");
        };
    }

    public static Node Copy(Node template, Node container)
    {
        Node copy = template.Clone(container);
        copy.Show();
        return copy;
    }

    protected void Report(string what) => MorvaPromoIconManager.Instance.LogEvent(pageLetter + dataSource.name + what);

    /// <summary>Stands for this app from now on, as yet without its icon.</summary>
    protected void Present(PromoItemData app)
    {
        (dataSource, iconFile) = (app, LocalFileManager.Instance.Get(app.iconUri));
        icon.Enabled = false;
    }

    protected void RequestIcon() => iconFile.GetIcon(OnIconLoaded);

    private void OnIconLoaded(Art picture)
    {
        // A slow download must not put one app's icon on the link to the next.
        if (icon.IsAlive() && picture == iconFile.iconSpr)
            (icon.Art, icon.Enabled) = (picture, true);
    }
}
