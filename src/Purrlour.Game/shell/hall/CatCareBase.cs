namespace Purrlour.Game;

/// <summary>The base of the cat controllers: all that the hall knows of a visit.</summary>
/// <remarks>
/// A controller names its stages, and from its first frame runs them one after another: each next stage is made hidden
/// when the current one asks for it, and is shown as that ends. It can be destroyed with its stages at any moment.
/// </remarks>
/// <param name="stages">In the order they are played.</param>
public class CatCareBase(params CatCareBase.VisitStage[] stages) : BasicEntity
{
    /// <summary>Seconds for which a stage lives on, fading, in front of the next.</summary>
    protected const float StageOverlap = 1;

    /// <summary>Raised once, as the controller's last act; the hall destroys it in answer.</summary>
    public Action? onFin;

    /// <summary>Raised once, before <see cref="onFin"/>, when the cat's lofi scene is to open.</summary>
    public Action? toShowLofi;

    /// <summary>Raised some seconds before <see cref="toShowLofi"/>, so that the scene's art is ready for its entrance.</summary>
    public Action? toReadyLofi;

    private CareStage? first;

    public CatCareBase()
        : this([])
    {
    }

    /// <summary>However the visit ends, the music goes back to the player's volume.</summary>
    public sealed override void OnCollect() => AudioManager.Instance.RestoreMusicVolume();

    /// <summary>Makes the first stage hidden with the controller, so that its art is ready by the time it opens.</summary>
    public override void Init_DoneData()
    {
        if (stages.Length > 0)
            first = PreloadStage(stages[0].BaseId);
    }

    public void Test_FinishGame()
    {
        toShowLofi?.Invoke();
        onFin?.Invoke();
        SpawnManager.Instance.MyDestory(this, isReal: true);
    }

    protected override void OnStart()
    {
        if (first is not null)
            StartRoutine(DoSpa_IE(first));
    }

    /// <summary>Plays the stages: each is shown when the last has ended, and each next one made when it is asked for.</summary>
    private IEnumerator<Wait> DoSpa_IE(CareStage stage)
    {
        PlayMusicOf(stages[0]);
        stage.Node.Show();
        ReadAhead([.. stages.Skip(1).Select(next => next.BaseId)]);
        for (int k = 0; ; k++)
        {
            (bool over, CareStage? next) = (false, null);
            int? nextId = k + 1 < stages.Length ? stages[k + 1].BaseId : null;
            stage.Listen(new StageCues(
                LoadNext: () => next ??= nextId is int id ? PreloadStage(id) : null,
                Over: () => over = true,
                ReadyLofi: () => toReadyLofi?.Invoke(),
                ShowLofi: () => toShowLofi?.Invoke()));
            yield return Wait.Until(() => over);
            if (nextId is null)
                break;

            // A next stage that was never asked for, or whose template has none, cannot be shown: the visit waits
            // there until the player leaves it.
            if (next is null)
            {
                Log.Error($"{GetType().Name}: stage {nextId} was not made, so the visit cannot go on");
                yield break;
            }

            PlayMusicOf(stages[k + 1]);
            if (stages[k].FadesOut)
                stage.Node.Get<FadeAnim>()!.FadeFrom1To0(StageOverlap);
            yield return Wait.For(HandOver(stage, next));
            stage = next;
        }

        onFin?.Invoke();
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
    /// <returns>Nothing if the template has no stage on its root, which is logged.</returns>
    protected CareStage? PreloadStage(int baseId)
    {
        if (SpawnManager.Instance.CreateObject_Temp(baseId, Node, Vector3.Zero).entityBase is not CareStage stage)
        {
            Log.Error($"{GetType().Name}: the template {baseId} has no stage on its root");
            return null;
        }

        stage.Node.Hide();
        stage.Node.KeepsArtReady = true;
        return stage;
    }

    private static void PlayMusicOf(VisitStage stage)
    {
        if (stage.Music != SoundType.none)
            AudioManager.Instance.PlayMusic(stage.Music);
    }

    /// <summary>One stage of a visit, and what the controller does around it.</summary>
    /// <param name="BaseId">The config id of its template, which carries a <see cref="CareStage"/> on its root.</param>
    public sealed record VisitStage(int BaseId)
    {
        /// <summary>Played as the stage is shown; none leaves the music as it is.</summary>
        public SoundType Music { get; init; } = SoundType.none;

        /// <summary>Whether the controller fades the whole stage out as the next is shown, rather than the stage its
        /// own last scene.</summary>
        public bool FadesOut { get; init; }
    }
}
