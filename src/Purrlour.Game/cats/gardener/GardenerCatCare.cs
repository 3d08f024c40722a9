using static Purrlour.Game.Steps;

namespace Purrlour.Game.Gardener;

/// <summary>The gardener's visit: garden, spa and farewell. Each stage is loaded while the last plays.</summary>
public sealed class GardenerCatCare : CatCareBase
{
    public const int baseId_ctrl = 5021, baseId_pre = 5023, baseId_spa = 5022, baseId_end = 5024;

    public void Test_JumpToEnd()
    {
        StopAllRoutines();
        foreach (IEntityBase entity in Node.GetAllBelow<IEntityBase>(includeInactive: true))
        {
            if (entity != this)
                SpawnManager.Instance.MyDestory(entity);
        }

        CreateStage<GardenerCat_End>(baseId_end).onFin += () => onFin?.Invoke();
    }

    private GardenCat_Pre? garden;

    /// <summary>Makes the garden hidden with the controller, so that its art is ready by the time it opens.</summary>
    public override void Init_DoneData() => garden = PreloadStage<GardenCat_Pre>(baseId_pre);

    protected override void OnStart() => StartRoutine(DoSpa_IE());

    private IEnumerator<Wait> DoSpa_IE()
    {
        GardenerCat_Spa spa = null!;
        GardenerCat_End end = null!;

        AudioManager.Instance.PlayMusic(SoundType.b11_gardenerBg);
        GardenCat_Pre garden = this.garden!;
        garden.Node.Show();
        ReadAhead(baseId_spa, baseId_end);
        garden.toLoadNextOne += () => spa = PreloadStage<GardenerCat_Spa>(baseId_spa);
        yield return Raised(ref garden.onFin);
        yield return Wait.For(HandOver(garden, spa));

        spa.toLoadNextOne += () => end = PreloadStage<GardenerCat_End>(baseId_end);
        spa.onFinAll = null;
        yield return Raised(ref spa.onFinAll);
        spa.Node.Get<FadeAnim>()!.FadeFrom1To0(StageOverlap);
        yield return Wait.For(HandOver(spa, end));

        end.toReadyLofi += () => toReadyLofi?.Invoke();
        end.toShowLofi += () => toShowLofi?.Invoke();
        yield return Raised(ref end.onFin);
        onFin?.Invoke();
    }
}
