using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A feather stroked over the host's ears. Each ear relaxes from pinned back to at rest for as long as the feather
/// moves over it, 3 s in all.
/// </summary>
public sealed class Ho_FeatherHand : Ho_Hand
{
    /// <summary>Moves smaller than this, in x and y, are the finger holding still: they relax nothing.</summary>
    public const float LeastMove = 0.01f;

    /// <summary>Seconds of stroking that relax one ear.</summary>
    public const float SecondsAnEar = 3;

    public Node hitTf = null!;
    public Dictionary<Collider, DataPair> datas = [];
    public Node? compareTf;
    public float initZ, endZ;

    private int audioId = -1;

    public override void Reset2Def()
    {
        base.Reset2Def();
        datas = [];
        Node head = HostCat_Spa.instance!.catHeadTf;
        foreach (string name in (string[])["lEar", "rEar"])
        {
            Node ear = head.Child(name)!;
            var stroke = ear.FindInChild<Collider>("dirty");
            compareTf = head.Child($"normalEars/{ear.Name}")!;
            initZ = Signed(ear.LocalAngles.Z);
            endZ = Signed(compareTf.LocalAngles.Z);
            datas[stroke] = new DataPair(
                new DataCh(ear.LocalPosition, initZ), new DataCh(compareTf.LocalPosition, endZ), 0, ear);
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (Vector2.Distance(to.XY(), pos.XY()) < LeastMove)
            return;

        base.OnTouchDragMoving(to);
        foreach (RayHit hit in World.Physics.Raycast(hitTf.Position.XY(), -Vector2.UnitY, 0.1f))
        {
            if (!datas.TryGetValue(hit.Collider, out DataPair data))
                continue;

            data = data with { percent = data.percent + World.Clock.Delta / SecondsAnEar };
            float h = Math.Clamp(data.percent, 0, 1);
            data.view.LocalPosition = Vector3.Lerp(data.initData.pos, data.endData.pos, h);
            data.view.SetLocalEulerAngleZ(float.Lerp(data.initData.z, data.endData.z, h));
            datas[hit.Collider] = data;
            if (data.percent >= 1)
            {
                hit.Collider.Node.Parent!.FindInChild<Particles>("finStar").Play();
                datas.Remove(hit.Collider);
            }
        }

        if (datas.Count > 0)
            return;

        AudioManager.Instance.PlayMaoJiao();
        isWorkFin = true;
        onWorkFin?.Invoke();
        AudioManager.Instance.StopSound(audioId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.Child("hit")!;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        audioId = AudioManager.Instance.PlaySound(Ho_Relax_Ear, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
        ReturnHome();
    }

    /// <summary>An angle of 0 to 360 degrees as one of -180 to 180.</summary>
    private static float Signed(float degrees)
    {
        float turn = ((degrees % 360) + 360) % 360;
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Where an ear is, pinned back and at rest, and how far it has relaxed.</summary>
    public readonly record struct DataPair(DataCh initData, DataCh endData, float percent, Node view);

    /// <summary>A pose of an ear: its local position, and its z angle from -180 to 180.</summary>
    public readonly record struct DataCh(Vector3 pos, float z);
}
