using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Shows a rig and plays its clips. It can be given orders before its node is first active.</summary>
public sealed class Skeleton : Visual, IPlaysClips
{
    private readonly List<BoneDriver> drivers = [];
    private Figure? figure;
    private ClipPlayer? player;

    /// <summary>Raised at the end of each clip, and of each pass of a looping one.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised with the name of each event that a playing clip passes.</summary>
    public event Action<TrackEntry, string>? Signalled;

    /// <summary>Like <see cref="Skin"/>, <see cref="Clip"/> and <see cref="Loop"/>, it is read at first use.</summary>
    public Rig Rig { get; set; } = null!;

    public string? Skin { get; set; }

    /// <summary>The clip that plays by itself.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of cross-fade that each new entry starts with.</summary>
    public float Fade { get; set; } = 0.2f;

    public override SKRect? Extent => Posed().Measure();

    private Figure Figure => figure ??= new Figure(
        Skin is null ? Rig : World.Content.Load<Rig>((Rig.Address with { Skin = Skin }).ToString()));

    private ClipPlayer Player => player ?? StartPlayer();

    public TrackEntry? Current(int track = 0) => Player.Current(track);

    public TrackEntry Play(string clip, bool loop = false, int track = 0) => Player.Play(clip, loop, track, Fade);

    /// <summary>Plays a clip once all before it on the track have completed, and a delay has passed.</summary>
    public TrackEntry Queue(string clip, bool loop = false, int track = 0, float delay = 0) =>
        Player.Queue(clip, loop, track, Fade, delay);

    public void Clear(int track = 0) => Player.Clear(track);

    /// <summary>The slot of that name; when there is none, that is logged.</summary>
    public Slot? FindSlot(string name) => FindBone(name) is var bone and not Bone.None ? Figure.Slots[bone] : null;

    /// <summary>Brings the nodes that follow bones up to date without advancing, even while inactive.</summary>
    public void PoseNow()
    {
        foreach (BoneFollower follower in Node.GetAllBelow<BoneFollower>(includeInactive: true))
        {
            if (follower.Enabled)
                follower.Follow();
        }
    }

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        float alpha = Alpha * painter.Alpha;
        if (alpha <= 0)
            return;

        Figure posed = Posed();
        bool asOnePicture = alpha < 1 && posed.Visible.Length > 1;
        if (asOnePicture)
            painter.BeginLayer(SKRect.Inflate(toSurface.Map(posed.Measure()), 2, 2), Color);
        foreach (Piece piece in posed.Visible)
            Draw(painter, posed, piece, toSurface, asOnePicture ? Color.White : Color);
        if (asOnePicture)
            painter.EndLayer();
    }

    public override void Prepare(TextureCache textures, float scale)
    {
        foreach (Piece piece in Figure.Rig.Pieces)
        {
            if (piece.Art is not null)
                textures.Prepare(piece.Art, scale * Figure.Rig.DrawnScale(piece.Bone));
        }
    }

    internal int FindBone(string name)
    {
        int bone = Figure.Rig.FindBone(name);
        if (bone == Bone.None)
            Log.Error($"{this}: {Figure.Rig} has no bone or slot '{name}'");
        return bone;
    }

    internal void Add(BoneDriver driver) => drivers.Add(driver);

    internal void Remove(BoneDriver driver) => drivers.Remove(driver);

    /// <summary>Nothing is posed until somebody looks.</summary>
    internal Figure Posed()
    {
        Array.Clear(Figure.Drives);
        foreach (BoneDriver driver in drivers)
            driver.Drive(Figure);
        Figure.Pose(Player.Mix());
        return Figure;
    }

    internal Vector3 RigToWorld(Vector2 pixels) => Node.PointToWorld(Pixels.ToUnits(pixels).WithZ(0));

    internal Vector2 WorldToRig(Vector3 point) => Pixels.FromUnits(Node.PointFromWorld(point).XY());

    protected override void OnAnimate() => Player.Advance(DeltaTime, TimeScale);

    private static void Draw(Painter painter, Figure posed, Piece piece, in Matrix3x2 toSurface, Color tint)
    {
        bool isHeldIn = posed[piece.Bone].Window != Bone.None;
        if (isHeldIn)
        {
            painter.Canvas.Save();
            painter.Canvas.ResetMatrix();
            posed.KeepInWindows(painter.Canvas, piece.Bone, toSurface);
        }

        Matrix3x2 matrix = posed.DrawingMatrix(piece.Bone) * toSurface;
        tint *= posed[piece.Bone].Color;
        if (posed.DentOf(piece.Bone) is { } dent)
            dent.Draw(painter, piece.Art!, matrix, tint);
        else
            painter.Draw(piece.Art!, matrix, tint);
        if (isHeldIn)
            painter.Canvas.Restore();
    }

    private ClipPlayer StartPlayer()
    {
        player = new ClipPlayer(this, Figure.Rig)
        {
            Completed = entry => Completed?.Invoke(entry),
            Signalled = (entry, name) => Signalled?.Invoke(entry, name),
        };
        if (!string.IsNullOrEmpty(Clip))
            Play(Clip, Loop);
        return player;
    }
}
