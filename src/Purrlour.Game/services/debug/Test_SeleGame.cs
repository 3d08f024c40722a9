namespace Purrlour.Game;

/// <summary>A developer's picker that starts a cat's visit without the hall, which so never hears of its end.</summary>
public sealed class Test_SeleGame : Component
{
    private const int GardenerId = 5021, ArtistId = 5025, AstronomerId = 5100;

    public Button gardenCatBtn = null!, artistCatBtn = null!;
    public Button? astronomyCatBtn;

    public BasicEntity? nowCatCare { get; private set; }

    public void CreatCatCare(int baseId)
    {
        if (nowCatCare.IsAlive())
            SpawnManager.Instance.MyDestory(nowCatCare, true);
        nowCatCare = SpawnManager.Instance.CreateObject_Temp<BasicEntity>(baseId, null, Vector3.Zero);
    }

    protected override void OnStart()
    {
        gardenCatBtn.Clicked += () => CreatCatCare(GardenerId);
        artistCatBtn.Clicked += () => CreatCatCare(ArtistId);
        astronomyCatBtn?.Clicked += () => CreatCatCare(AstronomerId);
    }
}
