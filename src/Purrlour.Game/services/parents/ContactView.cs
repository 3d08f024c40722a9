namespace Purrlour.Game.TRVM;

/// <summary>The card that tells parents where to write.</summary>
public sealed class ContactView : Component
{
    public Label address = null!;
    public Button[] closeBtns = [];

    protected override void OnCreate()
    {
        address.Text = ServiceSettings.Current.ContactAddress;
        foreach (Button button in closeBtns)
            button.Clicked += Node.Hide;
    }
}
