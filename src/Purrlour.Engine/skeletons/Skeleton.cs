using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Shows a rig and plays its clips. It can be given orders before its node is first active.</summary>
public sealed class Skeleton : Visual, IPlaysClips, IDrawnAsOne
{
    private const float NearlyOpaque = 0.95f;

    // Seen through over a quarter of the picture or more, it is a large picture to lay down.
    private const float LargeShare = 4;

    // How far beyond the picture, in its pixels, an opaque piece must reach to hide all behind it: smoothed, its edge
    // pixel is seen through.
    private const float CoverMargin = 1;

    private readonly List<BoneDriver> drivers = [];
    private Figure? figure;
    private ClipPlayer? player;
    private bool posed;

    // Its picture while it is seen through, and the pose that picture shows.
    private HeldPicture? held;
    private Figure.Placement[]? keptPlacements;
    private Piece[]? keptPieces;
    private int keptPieceCount;

    // Where each visible piece falls, to see whether any two overlap.
    private SKRect[] boxes = [];

    // How strongly it was seen in the last frame that drew it, by which a fade is seen coming to need that picture.
    private (float Alpha, long Frame) seen = (1, -1);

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

    internal override SKRect? DrawnExtent => posed ? Figure.Measure() : null;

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

        // Seen through, it is one picture, or its pieces would show through one another. Barely seen through, they
        // would show through by a few hundredths at most, so until that picture is made its pieces are drawn straight:
        // a fade's first frame, which is often also a new scene's first, need not wait for a picture of its own.
        Figure posed = Posed();
        long frame = painter.Frame;
        (float before, long then) = seen;
        seen = then == frame ? seen : (alpha, frame);
        if (alpha < 1 && posed.Visible.Length > 1 && !LieApart(posed, toSurface))
        {
            if (alpha < NearlyOpaque || held?.IsHeld == true)
            {
                // Fading over much of the picture, each frame lays it down over all beneath it, and has enough to do.
                if (DrawAsOne(painter, posed, toSurface) && then == frame - 1 && alpha != before)
                    painter.Textures.HoldBackMovingAhead();
                return;
            }

            // Fading as fast as it did, it will need its picture in the next frame.
            if (then == frame - 1 && alpha - (before - alpha) < NearlyOpaque)
                painter.Textures.PutOffMovingAhead();
            if (then == frame - 1 && alpha != before && Covers(painter, posed, toSurface))
                painter.Textures.QuietPaintingAhead();
        }

        foreach (Piece piece in posed.Visible)
            Draw(painter, posed, piece, toSurface, Color);
    }

    /// <remarks>A story's scene over a stage, its room a piece that fills the screen, hides the stage beneath it, which
    /// would only be drawn to be covered.</remarks>
    internal override bool HidesAllBehind(Painter painter, in Matrix3x2 toSurface)
    {
        if (Alpha * painter.Alpha < 1 || Masking != Masking.None || !MayCover())
            return false;

        SKRect picture = SKRect.Inflate(painter.Picture, CoverMargin, CoverMargin);
        Figure posed = Posed();
        foreach (Piece piece in posed.Visible)
        {
            // A piece cut by a window, bent, or seen through shows what lies behind it.
            ref readonly Figure.Placement at = ref posed[piece.Bone];
            if (piece.Art!.OpaqueWithin is { IsEmpty: false } opaque && at.Color.A * Color.A >= 1 && at.Window == Bone.None
                && posed.DentOf(piece.Bone) is null && Within(picture, posed.DrawingMatrix(piece.Bone) * toSurface, opaque))
                return true;
        }

        return false;
    }

    // Whether any of its art is known to be opaque anywhere, which asks for no pose.
    private bool MayCover()
    {
        foreach (Piece piece in Figure.Rig.Pieces)
        {
            if (piece.Art is { OpaqueWithin.IsEmpty: false })
                return true;
        }

        return false;
    }

    // Whether a rectangle of the surface lies wholly within a rectangle of the art drawn through a matrix.
    private static bool Within(SKRect surface, in Matrix3x2 artToSurface, SKRect art)
    {
        if (!Matrix3x2.Invert(artToSurface, out Matrix3x2 toArt))
            return false;

        ReadOnlySpan<Vector2> corners =
            [new(surface.Left, surface.Top), new(surface.Right, surface.Top), new(surface.Right, surface.Bottom), new(surface.Left, surface.Bottom)];
        foreach (Vector2 corner in corners)
        {
            Vector2 at = Vector2.Transform(corner, toArt);
            if (at.X < art.Left || at.X > art.Right || at.Y < art.Top || at.Y > art.Bottom)
                return false;
        }

        return true;
    }

    void IDrawnAsOne.DrawParts(Painter painter, in Matrix3x2 toSurface)
    {
        foreach (Piece piece in Figure.Visible)
            Draw(painter, Figure, piece, toSurface, Color.White);
    }

    public override void Prepare(TextureCache textures, float scale)
    {
        Rig rig = Figure.Rig;
        foreach (Piece piece in rig.Pieces)
        {
            if (piece.Art is not null)
                textures.Prepare(piece.Art, scale * rig.DrawnScale(piece.Bone));
        }

        for (int bone = 0; bone < rig.Bones.Length; bone++)
        {
            if (rig.Bones[bone].WindowMask is { } mask)
                textures.Prepare(mask, scale * rig.DrawnScale(bone));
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
        posed = true;
        return Figure;
    }

    internal Vector3 RigToWorld(Vector2 pixels) => Node.PointToWorld(Pixels.ToUnits(pixels).WithZ(0));

    internal Vector2 WorldToRig(Vector3 point) => Pixels.FromUnits(Node.PointFromWorld(point).XY());

    protected override void OnAnimate() => Player.Advance(DeltaTime, TimeScale);

    private static void Draw(Painter painter, Figure posed, Piece piece, in Matrix3x2 toSurface, Color tint)
    {
        Matrix3x2 matrix = posed.DrawingMatrix(piece.Bone) * toSurface;
        tint *= posed[piece.Bone].Color;
        Dent? dent = posed.DentOf(piece.Bone);

        // Only the windows round a masked one, which are plain, are clipped to.
        (Art Mask, int Window, Matrix3x2 ToRig)? cut = dent is null ? posed.MaskOf(piece.Bone) : null;
        int clippedFrom = cut?.Window ?? piece.Bone;
        bool isHeldIn = posed[clippedFrom].Window != Bone.None;
        if (isHeldIn)
        {
            painter.Canvas.Save();
            painter.Canvas.ResetMatrix();
            posed.KeepInWindows(painter.Canvas, clippedFrom, toSurface);
        }

        if (cut is ({ } mask, _, var maskToRig))
            painter.Draw(piece.Art!, matrix, tint, mask, maskToRig * toSurface);
        else if (dent is { } bent)
            bent.Draw(painter, piece.Art!, matrix, tint);
        else
            painter.Draw(piece.Art!, matrix, tint);
        if (isHeldIn)
            painter.Canvas.Restore();
    }

    /// <summary>Whether no two of its pieces could cover one pixel, so that none shows through another.</summary>
    /// <remarks>Pieces apart, as sparkles scattered over a scene are, are drawn one by one just as their picture would
    /// show them, and a picture round them all costs its whole rectangle to paint and to lay down in every frame that
    /// they move: the spa's sparkles, fading out over the farewell, made a picture of 1.2 million pixels in every frame
    /// for 0.2 million of their own.</remarks>
    private bool LieApart(Figure posed, in Matrix3x2 toSurface)
    {
        ReadOnlySpan<Piece> pieces = posed.Visible;
        if (boxes.Length < pieces.Length)
            boxes = new SKRect[posed.Rig.Pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // A bent piece may reach outside its art; a window only cuts a piece smaller. Smoothing, from a smaller
            // stand-in too, reaches a pixel or two beyond a piece's own.
            if (posed.DentOf(pieces[i].Bone) is not null)
                return false;

            SKRect box = SKRect.Inflate((posed.DrawingMatrix(pieces[i].Bone) * toSurface).Map(pieces[i].Art!.Bounds), 3, 3);
            for (int j = 0; j < i; j++)
            {
                if (boxes[j].IntersectsWith(box))
                    return false;
            }

            boxes[i] = box;
        }

        return true;
    }

    /// <returns>Whether it covers a quarter of the picture or more.</returns>
    private bool DrawAsOne(Painter painter, Figure posed, in Matrix3x2 toSurface)
    {
        held ??= new HeldPicture();
        keptPlacements ??= new Figure.Placement[Figure.Rig.Bones.Length];
        keptPieces ??= new Piece[Figure.Rig.Pieces.Length];
        bool unchanged = held.IsHeld && posed.IsPosedAs(keptPlacements, keptPieces, keptPieceCount);
        SKRect bounds = SKRect.Inflate(toSurface.Map(posed.Measure()), 2, 2);
        if (painter.DrawAsOne(this, held, bounds, Color, toSurface, unchanged) && !unchanged)
            keptPieceCount = posed.KeepPose(keptPlacements, keptPieces);

        return Covers(painter.Picture, bounds);
    }

    private static bool Covers(Painter painter, Figure posed, in Matrix3x2 toSurface) =>
        Covers(painter.Picture, toSurface.Map(posed.Measure()));

    // Whether it lies over a large share of the picture.
    private static bool Covers(SKRect picture, SKRect bounds)
    {
        SKRect covered = SKRect.Intersect(bounds, picture);
        return covered.Width * covered.Height * LargeShare >= picture.Width * picture.Height;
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
