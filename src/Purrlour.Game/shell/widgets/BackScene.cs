namespace Purrlour.Game;

/// <summary>The way out to a room that content names.</summary>
public class BackScene : Component
{
    public RoomNameType backSceneName;

    public virtual void GoBack() => DontDestory.Instance.LoadScene(backSceneName, inOrOut: false);
}
