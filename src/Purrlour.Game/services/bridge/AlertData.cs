namespace Purrlour.Game;

/// <summary>The texts of a dialog with two buttons.</summary>
public sealed record AlertData(string title, string message, string btnYes, string btnNo)
{
    /// <summary>Shows it through the alert plugin, which reports the code of the tapped button.</summary>
    public void Show(Action<int> onTap) => MyAlert.Instance.ShowAlertDialog([title, message, btnNo, btnYes], onTap);
}
