/*
 * Opens and closes a menu from one button, and turns the menu's node to make it unfold in the
 * chosen direction. OnStart wires the buttons and applies the direction; after that ToggleMenu
 * flips the menu, and OnTick closes it when a touch begins elsewhere. Privacy opens a web page,
 * consent goes to UMPController, and contact shows a card.
 */
using Purrlour.Game.NuboFMK.AdModule;

namespace Purrlour.Game.TRVM;

/// <summary>The way in which a menu unfolds from its button.</summary>
public enum ExpandDirection { Up, Down, Left, Right }

/// <summary>The parents' menu: a button that unfolds entries for contact, privacy and consent.</summary>
public sealed class MorvaSettingUI : Component
{
    public ExpandDirection expandDirection;
    public Button btnSetting = null!, btnContact = null!, btnPrivacy = null!, btnOption = null!;
    public Node menuObj = null!;

    private readonly List<Node> hits = [];
    private Column? vg;
    private Node? contactView;

    private static string PRIVACY => $"{ServiceSettings.Current.PrivacyHost}/privacy/morva-privacy.html#app=";

    public void ChangeDirection(ExpandDirection direction)
    {
        expandDirection = direction;
        menuObj.LocalAngles = Vector3.UnitZ * direction switch
        {
            ExpandDirection.Up => 180,
            ExpandDirection.Left => -90,
            ExpandDirection.Right => 90,
            _ => 0,
        };
        UpdateChild();
    }

    /// <summary>Keeps the entries upright, whichever way the menu is turned.</summary>
    public void UpdateChild()
    {
        // Cancels the menu's own turn: for Left the menu stands at -90 and each entry at 90, which
        // add up to 0. Entries added later stay tilted until this runs again.
        foreach (Node entry in menuObj.Children)
            entry.LocalAngles = Vector3.UnitZ * -menuObj.LocalAngles.Z;
    }

    protected override void OnStart()
    {
        vg = menuObj.Get<Column>();
        btnSetting.Clicked += ToggleMenu;
        btnContact.Clicked += ShowContactView;
        btnPrivacy.Clicked += () =>
            World.Platform.OpenUrl(PRIVACY + Uri.EscapeDataString(ServiceSettings.Current.ProductName));
        btnOption.Clicked += UMPController.Instance.ShowPrivacyOptionsForm;
        ChangeDirection(expandDirection);
    }

    protected override void OnTick()
    {
        if (!menuObj.Active || Node.GetAbove<Canvas>() is null)
            return;

        // Only the first touch counts, and only in its opening phase; the menu stays if any node
        // hit lies within it.
        if (World.Input.Touches is [{ Phase: TouchPhase.Began } press, ..])
            menuObj.Active = Canvas.Raycast(press.Position, hits).Exists(hit => hit.IsWithin(menuObj));
    }

    private void ToggleMenu()
    {
        if (!menuObj.Active)
        {
            // Whether consent is required is asked at each opening, before Arrange, so that the
            // column is laid out for the entries then active.
            btnOption.Node.Active = UMPController.Instance.PrivacyOptionRequired;
            vg?.Arrange();
        }

        menuObj.Active = !menuObj.Active;
    }

    private void ShowContactView()
    {
        // Loaded on the first request, placed under this node's parent, and reused afterwards.
        contactView ??= World.Content.Load<Template>("vuvo/forParents.prefab").Instantiate(Node.Parent);
        contactView.Show();
    }
}
