/*
 * Finds the parts of one language row once and keeps them for the panel to paint; a click passes
 * the row's langType to whatever onSwitchLang holds at that moment.
 */
namespace Purrlour.Game;

/// <summary>One language of the language panel.</summary>
public sealed class LangItem
{
    public readonly Node tf;
    public readonly Button btn;
    public readonly Image img;
    public readonly Label text;
    public readonly string langType;
    public Action<string>? onSwitchLang;

    public LangItem(Node tf, string langType)
    {
        this.tf = tf;
        this.langType = langType;
        btn = tf.Get<Button>()!;
        img = tf.Get<Image>()!;
        text = tf.FindInChild<Label>("text");
        btn.Clicked += () => onSwitchLang?.Invoke(langType);
    }
}
