namespace Purrlour.Game;

/// <summary>The base of the cat controllers: all that the hall knows of a visit.</summary>
/// <remarks>A controller starts in its first frame, and can be destroyed with its stages at any moment.</remarks>
public class CatCareBase : BasicEntity
{
    /// <summary>Raised once, as the controller's last act; the hall destroys it in answer.</summary>
    public Action? onFin;

    /// <summary>Raised once, before <see cref="onFin"/>, when the cat's lofi scene is to open.</summary>
    public Action? toShowLofi;

    /// <summary>However the visit ends, the music goes back to the player's volume.</summary>
    public sealed override void OnCollect() => AudioManager.Instance.RestoreMusicVolume();

    public void Test_FinishGame()
    {
        toShowLofi?.Invoke();
        onFin?.Invoke();
        SpawnManager.Instance.MyDestory(this, isReal: true);
    }
}
