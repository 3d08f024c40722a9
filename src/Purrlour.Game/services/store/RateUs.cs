namespace Purrlour.Game;

/// <summary>The button that opens the game's reviews in the store.</summary>
public sealed class RateUs : Component
{
    protected override void OnStart() => Node.Get<Button>()!.Clicked += () =>
    {
        DontDestory.Instance.PlayClickSound();
        MyFlurry.LogEvent("求好评点击次数");
        StoreLinks.Open(StoreLinks.Reviews);
    };
}
