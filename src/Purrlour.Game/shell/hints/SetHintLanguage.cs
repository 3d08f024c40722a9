namespace Purrlour.Game;

/// <summary>Shows the Chinese or the English hint pictures, by the language at the time it starts.</summary>
public sealed class SetHintLanguage : Component
{
    public Node[] englishs = [], chineses = [];

    protected override void OnStart()
    {
        if (englishs.Length != chineses.Length)
        {
            Log.Error("中英文个数不一样");
            return;
        }

        foreach ((Node english, Node chinese) in englishs.Zip(chineses))
            (chinese.Active, english.Active) = (DontDestory.Iszh, !DontDestory.Iszh);
    }
}
