namespace Purrlour.Game;

/// <summary>A button that pictures another app, the next one at each showing, and opens its store page.</summary>
public sealed class Game_Unlock_BigImg : Component
{
    public Button? btn;
    public int nowIndex;

    /// <summary>The apps in their turn. A template puts each on a node of its own.</summary>
    public ImgInfo[] imgInfo = [];

    protected override void OnCreate() => btn ??= Node.Get<Button>();

    protected override void OnEnable() => btn!.Node.Get<Image>()!.Art = imgInfo[nowIndex].spr;

    protected override void OnDisable() => nowIndex = (nowIndex + 1) % imgInfo.Length;

    protected override void OnStart() => btn!.Clicked += () =>
    {
        if (AppDetailsCtrl.Instance.GetAppDetail(imgInfo[nowIndex].app_Name) is { } app)
            DontDestory.OpenMarket_Link(app.link_google);
    };

    /// <summary>An app of the app-details table, and its picture.</summary>
    public sealed class ImgInfo : Component
    {
        public string app_Name = "";
        public Art spr = null!;
    }
}
