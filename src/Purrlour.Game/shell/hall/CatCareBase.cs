namespace Purrlour.Game;

/// <summary>The base of the cat controllers: all that the hall knows of a visit.</summary>
/// <remarks>A controller starts in its first frame, and can be destroyed with its stages at any moment.</remarks>
public class CatCareBase : BasicEntity
{
    /// <summary>Seconds for which a stage lives on, fading, in front of the next.</summary>
    protected const float StageOverlap = 1;

    /// <summary>Raised once, as the controller's last act; the hall destroys it in answer.</summary>
    public Action? onFin;

    /// <summary>Raised once, before <see cref="onFin"/>, when the cat's lofi scene is to open.</summary>
    public Action? toShowLofi;

    /// <summary>Raised some seconds before <see cref="toShowLofi"/>, so that the scene's art is ready for its entrance.</summary>
    public Action? toReadyLofi;

    /// <summary>However the visit ends, the music goes back to the player's volume.</summary>
    public sealed override void OnCollect() => AudioManager.Instance.RestoreMusicVolume();

    public void Test_FinishGame()
    {
        toShowLofi?.Invoke();
        onFin?.Invoke();
        SpawnManager.Instance.MyDestory(this, isReal: true);
    }

    /// <summary>Shows the next stage, and destroys the last once that has had time to fade.</summary>
    protected static IEnumerator<Wait> HandOver(BasicEntity last, BasicEntity next)
    {
        next.Node.Show();
        yield return Wait.Seconds(StageOverlap);
        SpawnManager.Instance.MyDestory(last, isReal: true);
    }

    /// <summary>Starts reading the templates of later stages in the background, so that making them costs no tick.</summary>
    protected static void ReadAhead(params int[] baseIds)
    {
        foreach (int baseId in baseIds)
            SpawnManager.Instance.LoadAbAsync(baseId);
    }

    protected T CreateStage<T>(int baseId) where T : BasicEntity =>
        SpawnManager.Instance.CreateObject_Temp<T>(baseId, Node, Vector3.Zero);

    /// <summary>Creates a stage hidden, so that its art is ready by the time it is shown and starts.</summary>
    protected T PreloadStage<T>(int baseId) where T : BasicEntity
    {
        T stage = CreateStage<T>(baseId);
        stage.Node.Hide();
        stage.Node.KeepsArtReady = true;
        return stage;
    }
}
