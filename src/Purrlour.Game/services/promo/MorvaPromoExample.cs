using Purrlour.Game.MorvaFMK.UI;

namespace Purrlour.Game.MorvaFMK;

/// <summary>Starts the promotion framework and puts up a test button that shows its loading page.</summary>
public sealed class MorvaPromoExample : Component
{
    public MorvaLoadingPromoPage loadingPage = null!;

    protected override void OnStart()
    {
        MorvaPromoIconManager.Instance.DoInit();
        Node overlay = World.Content.Load<Template>("services/promo/exampleButton.prefab").Instantiate(Node);
        overlay.GetBelow<Button>()!.Clicked += loadingPage.Show;
    }
}
