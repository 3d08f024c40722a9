namespace Purrlour.Game.Astronomer;

/// <summary>The astronomer's visit: a night under the stars, then eye care. The hall's canvas stays above both.</summary>
public sealed class AstronomyCatCtrl() : CatCareBase(
    new VisitStage(baseId_pre) { Music = SoundType.astronomyCat_preBG },
    new VisitStage(baseId_spa) { Music = SoundType.spaing_bg })
{
    public const int baseId_ctrl = 5100, baseId_pre = 5101, baseId_spa = 5102;

    /// <summary>The sorting order at which the hall's canvas draws while the cat is here.</summary>
    public const int RaisedCanvasOrder = 100;

    /// <summary>The order that the hall's canvas had before the visit.</summary>
    public int oldOrder;

    private static Canvas? RoomCanvas =>
        MyGlobal.Instance.activeRoom_Tf is { IsDestroyed: false } room ? room.Child("Canvas")?.Get<Canvas>() : null;

    protected override void OnStart()
    {
        if (RoomCanvas is { } canvas)
            (oldOrder, canvas.Order) = (canvas.Order, RaisedCanvasOrder);
        base.OnStart();
    }

    protected override void OnDestroy() => RestoreCanvas();

    private void RestoreCanvas() => RoomCanvas?.Order = oldOrder;
}
