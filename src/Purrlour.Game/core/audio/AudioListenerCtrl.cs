namespace Purrlour.Game;

/// <summary>Carries the game's one audio listener.</summary>
public sealed class AudioListenerCtrl : Component
{
    /// <summary>Makes the listener, in place of any that the scene has.</summary>
    public static AudioListenerCtrl Init(Node parent)
    {
        if (parent.World.Find<AudioListener>() is { } other)
        {
            Log.Info("场景有个AudioListener，删了");
            other.Destroy();
        }

        var node = new Node("AudioListener", parent);
        node.Add<AudioListener>();
        return node.Add<AudioListenerCtrl>();
    }
}
