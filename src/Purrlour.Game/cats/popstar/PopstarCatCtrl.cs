namespace Purrlour.Game.Popstar;

/// <summary>The popstar's visit: her dressing room, then the dentist's. The dentist's is made, hidden, while the dressing
/// room plays its last clips.</summary>
public sealed class PopstarCatCtrl : CatCareBase
{
    public const int baseId_ctrl = 5200, baseId_pre = 5201, baseId_spa = 5202;

    /// <summary>Read by nothing.</summary>
    public const float MUL = 5.0f;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        bool isContinue = false;
        PopstarCat_Spa? spa = null;
        var pre = CreateStage<PopstarCat_Pre>(baseId_pre);
        pre.toLoadNextOne += () =>
        {
            spa = CreateStage<PopstarCat_Spa>(baseId_spa);
            spa.Node.Hide();
        };
        pre.onFin += () => isContinue = true;
        yield return Wait.Until(() => isContinue);

        spa!.Node.Show();
        yield return Wait.Seconds(1);
        SpawnManager.Instance.MyDestory(pre, isReal: true);

        isContinue = false;
        spa.onFinAll = () => isContinue = true;
        spa.toShowLofi += () => toShowLofi?.Invoke();
        yield return Wait.Until(() => isContinue);
        onFin?.Invoke();
    }
}
