/*
 * Ties a row's button to its check mark: a click flips the mark, then hands the new value to
 * onClick.
 */
namespace Purrlour.Game;

/// <summary>One on/off row of the settings panel.</summary>
public sealed class OptionItem
{
    public readonly Node tf, checkTf;
    public readonly Label titleText;
    public readonly Button btn;

    /// <summary>Raised with the new value after each toggle.</summary>
    public Action<bool>? onClick;

    public OptionItem(Node tf, bool isCheck)
    {
        this.tf = tf;
        titleText = tf.FindInChild<Label>("text");
        checkTf = tf.FindInChild("check");
        btn = tf.FindInChild<Button>("btn");
        this.isCheck = isCheck;
        btn.Clicked += Toggle;
    }

    /// <summary>
    /// The mark's active state is the only store of the value, so checkTf must be found before the
    /// constructor sets this.
    /// </summary>
    public bool isCheck
    {
        get => checkTf.Active;
        private set => checkTf.Active = value;
    }

    private void Toggle()
    {
        isCheck = !isCheck;
        onClick?.Invoke(isCheck);
    }
}
