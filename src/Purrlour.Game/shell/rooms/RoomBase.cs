namespace Purrlour.Game;

/// <summary>The root entity of a room. It saves the camera's place, and puts the camera back there.</summary>
public class RoomBase : MulEntity
{
    private static readonly SceneSlot<RoomBase> instance = new();

    public float camPosX;

    /// <summary>Nodes whose children outline the play areas; the outlines are in <see cref="miniPlayRange"/>.</summary>
    public Node[] miniPlayRangePar = [];
    public List<List<Vector2>> miniPlayRange = [];
    public Node? dragInMiniPar;
    public int dragInMiniSorting = 5;
    public Node? _groundPar;

    /// <summary>The current room; none during a change.</summary>
    public static RoomBase? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public Node GroundPar => _groundPar ?? Node;

    public override BaseSaveEntity saveEntity => SaveEntityOf(EEntityType.RoomBase);

    internal float DefaultCamPosX => ConfigManager.Instance.GetRoomProperty(Node.Name)?.defCamPosX ?? 0;

    public override void InitAll()
    {
        base.InitAll();
        miniPlayRange = [.. miniPlayRangePar.Select(par => par.Children.Select(point => point.Position.XY()).ToList())];
        EventManager.Instance.Register(EventID.SaveRoomData_Before, StoreCamPos);
    }

    public override void Init_DoneData()
    {
        base.Init_DoneData();
        SetCamPos();
    }

    public override void OnCollect()
    {
        base.OnCollect();
        Instance = null;
    }

    public override void OnDele()
    {
        base.OnDele();
        EventManager.Instance.UnRegister(EventID.SaveRoomData_Before, StoreCamPos);
    }

    /// <summary>Puts the camera at <see cref="camPosX"/>, or as near as the room's ends allow.</summary>
    public virtual void SetCamPos()
    {
        if (MyGlobal.Instance is { leftRange.Position.X: var left, rightDownRange.Position.X: var right })
        {
            float half = SceneProperty.Instance.HalfScreenWidth_World;
            camPosX = Math.Abs(left - right) < 2 * half
                ? (left + right) / 2
                : MyHelper.ClampLowFirst(camPosX, left + half, right - half);
        }

        // A pan or a glide that began in the last room would carry the camera out of this one.
        Node cam = SceneProperty.Instance.MainCam.Node;
        cam.KillTweens();
        cam.SetPosXY(new Vector2(camPosX, MoveCam.Instance.GetYPosInLine(camPosX)));
    }

    /// <summary>Whether any room has an entity of this config id. One that waits to respawn is given up.</summary>
    public bool HaveGetted(int tarBaseId) => !SpawnManager.Instance.reDataDic.Remove(tarBaseId)
        && SaveManager.Instance.GetAllSaveData().Exists(map => map.ContainsKey(tarBaseId));

    private void StoreCamPos() => camPosX = SceneProperty.Instance.camPos.X;
}
