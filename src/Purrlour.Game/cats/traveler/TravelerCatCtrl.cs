namespace Purrlour.Game.Traveler;

/// <summary>
/// The traveler's visit: the camping morning with its music, then the foot spa, which plays without music. The spa is
/// made hidden as the camp's last clip starts moving and shown when it ends.
/// </summary>
public sealed class TravelerCatCtrl : CatCareBase
{
    public const int baseId_ctrl = 5034, baseId_pre = 5035, baseId_spa = 5036;

    protected override void OnStart() => StartRoutine(DoSpa_IE());

    private IEnumerator<Wait> DoSpa_IE()
    {
        TravelerCat_Spa? spaBase = null;
        bool canContinue = false;

        AudioManager.Instance.PlayMusic(SoundType.f00_travelerCatPre_bg);
        TravelerCat_Pre camp = CreateStage<TravelerCat_Pre>(baseId_pre);
        camp.toLoadNextOne += () =>
        {
            spaBase = CreateStage<TravelerCat_Spa>(baseId_spa);
            spaBase.Node.Hide();
        };
        camp.onFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        AudioManager.Instance.musicAudioSource.Pause();
        TravelerCat_Spa spa = spaBase!;
        spa.Node.Show();
        yield return Wait.Seconds(1);

        SpawnManager.Instance.MyDestory(camp, isReal: true);
        canContinue = false;
        spa.onFinAll = () => canContinue = true;
        spa.toShowLofi += () => toShowLofi?.Invoke();
        yield return Wait.Until(() => canContinue);

        onFin?.Invoke();
    }
}
