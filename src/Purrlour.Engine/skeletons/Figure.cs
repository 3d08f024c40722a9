using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A rig in a pose: where each bone is, how it looks, and the pieces to draw, in order.</summary>
internal sealed class Figure
{
    private readonly Placement[] placements;
    private readonly long[] order;
    private readonly Piece[] visible;
    private int visibleCount;

    public Figure(Rig rig)
    {
        Rig = rig;
        placements = new Placement[rig.Bones.Length];
        order = new long[rig.Pieces.Length];
        visible = new Piece[rig.Pieces.Length];
        Slots = [.. rig.Bones.Select((_, i) => new Slot(rig, i))];
        for (int i = 0; i < Slots.Length; i++)
            Slots[i].Chooser = Slots[rig.SlotOf(i)];
        Drives = new (Vector2, float, Vector2)?[rig.Bones.Length];
    }

    public Rig Rig { get; }

    public Slot[] Slots { get; }

    /// <summary>For bones that are driven: the place of their origin in the rig, a turn to add, and a scale to apply.</summary>
    public (Vector2 Origin, float Turn, Vector2 Scale)?[] Drives { get; }

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<Piece> Visible => visible.AsSpan(0, visibleCount);

    public ref readonly Placement this[int bone] => ref placements[bone];

    public Vector2 OriginOf(int bone) => Vector2.Transform(Rig.Bones[bone].Pivot, placements[bone].Matrix);

    public void Pose(ReadOnlySpan<BonePose> pose)
    {
        var outside = new Placement(Matrix3x2.Identity, Color.White, 0, true, Bone.None, Bone.None);
        for (int i = 0; i < placements.Length; i++)
        {
            Bone bone = Rig.Bones[i];
            ref readonly Placement parent = ref bone.Parent == Bone.None ? ref outside : ref placements[bone.Parent];
            bool isWorn = bone.Slot == Bone.None || bone.Attachment == Slots[bone.Slot].Showing(pose[bone.Slot].Wear);
            bool parentIsWindow = bone.Parent != Bone.None && Rig.Bones[bone.Parent].Window is not null;
            bool isParentsDrawing = bone.Name is null || bone.Attachment is not null;
            int floor = bone.Holder == Bone.None ? 0 : placements[bone.Holder].Layer;
            placements[i] = new Placement(
                Locate(i, pose[i], parent.Matrix),
                parent.Color * pose[i].ColorOver(Slots[i].Color),
                floor + (pose[i].Layer ?? bone.Layer) ?? parent.Layer,
                parent.IsShown && isWorn && (pose[i].Show ?? bone.Shown),
                Window: parentIsWindow ? bone.Parent : parent.Window,
                Pulled: bone.Pull is not null ? i : isParentsDrawing ? parent.Pulled : Bone.None);
        }

        SortPieces();
    }

    /// <summary>From a bone's drawing to the rig, stretched if it is.</summary>
    public Matrix3x2 DrawingMatrix(int bone)
    {
        ref readonly Placement at = ref placements[bone];
        if (at.Pulled == Bone.None || Rig.Bones[at.Pulled] is not { Pull: { Radius: null } pull } owner)
            return at.Matrix;

        Matrix3x2 toRig = placements[at.Pulled].Matrix;
        if (!Matrix3x2.Invert(toRig, out Matrix3x2 toOwner))
            return at.Matrix;

        Matrix3x2.Invert(Along(owner.Pivot, pull.From), out Matrix3x2 fromRest);
        Vector2 tip = Vector2.Transform(OriginOf(pull.Tip), toOwner);
        return at.Matrix * toOwner * fromRest * Along(owner.Pivot, tip) * toRig;
    }

    /// <summary>How a bone's drawing is being dented, in its own coordinates; null when it lies flat.</summary>
    public Dent? DentOf(int bone)
    {
        ref readonly Placement at = ref placements[bone];
        if (at.Pulled == Bone.None
            || Rig.Bones[at.Pulled].Pull is not { Radius: { } radius } pull
            || !Matrix3x2.Invert(at.Matrix, out Matrix3x2 toDrawing))
            return null;

        Vector2 centre = Vector2.Transform(pull.From, placements[at.Pulled].Matrix * toDrawing);
        Vector2 shift = Vector2.Transform(OriginOf(pull.Tip), toDrawing) - centre;
        return shift.Length() < 0.5f ? null : new Dent(centre, radius, shift);
    }

    /// <summary>Whether it stands just as it stood when <see cref="KeepPose"/> last filled these.</summary>
    public bool IsPosedAs(Placement[] placementsThen, Piece[] visibleThen, int visibleCountThen) =>
        visibleCount == visibleCountThen
        && placements.AsSpan().SequenceEqual(placementsThen)
        && Visible.SequenceEqual(visibleThen.AsSpan(0, visibleCountThen));

    /// <summary>Copies the pose into arrays as long as its own.</summary>
    /// <returns>How many pieces are visible.</returns>
    public int KeepPose(Placement[] placementsInto, Piece[] visibleInto)
    {
        placements.CopyTo(placementsInto, 0);
        Visible.CopyTo(visibleInto);
        return visibleCount;
    }

    /// <summary>The rectangle round all that is visible.</summary>
    public SKRect Measure()
    {
        SKRect all = SKRect.Empty;
        foreach (Piece piece in Visible)
        {
            SKRect box = DrawingMatrix(piece.Bone).Map(piece.Art!.Bounds);
            for (int bone = placements[piece.Bone].Window; bone != Bone.None; bone = placements[bone].Window)
                box.Intersect(placements[bone].Matrix.Map(Rig.Bones[bone].Window!.Bounds));
            if (box is { Width: > 0, Height: > 0 })
                all = all.IsEmpty ? box : SKRect.Union(all, box);
        }

        return all;
    }

    /// <summary>The mask of the window nearest round a bone, the window, and where it is in the rig; null if the window
    /// is clipped to, as it is when there is none, or when a window round it has a mask too.</summary>
    public (Art Mask, int Window, Matrix3x2 ToRig)? MaskOf(int bone)
    {
        int window = placements[bone].Window;
        if (window == Bone.None || Rig.Bones[window].WindowMask is not { } mask)
            return null;

        for (int outer = placements[window].Window; outer != Bone.None; outer = placements[outer].Window)
        {
            if (Rig.Bones[outer].WindowMask is not null)
                return null;
        }

        return (mask, window, placements[window].Matrix);
    }

    /// <summary>Clips the canvas to the clip paths of the bones above one.</summary>
    public void KeepInWindows(SKCanvas canvas, int bone, in Matrix3x2 rigToCanvas)
    {
        while ((bone = placements[bone].Window) != Bone.None)
        {
            SKMatrix before = canvas.TotalMatrix;
            canvas.Concat((placements[bone].Matrix * rigToCanvas).ToSkia());
            canvas.ClipPath(Rig.Bones[bone].Window, antialias: true);
            canvas.SetMatrix(before);
        }
    }

    /// <summary>A frame whose x runs from one point to the other, and whose y is one pixel across that.</summary>
    private static Matrix3x2 Along(Vector2 from, Vector2 to)
    {
        Vector2 along = to - from, across = new Vector2(-along.Y, along.X) / Math.Max(along.Length(), 1e-3f);
        return new Matrix3x2(along.X, along.Y, across.X, across.Y, from.X, from.Y);
    }

    private Matrix3x2 Locate(int index, in BonePose pose, in Matrix3x2 parent)
    {
        Bone bone = Rig.Bones[index];
        Matrix3x2 local = Matrix3x2.CreateScale(pose.Scale * (Drives[index]?.Scale ?? Vector2.One), bone.Pivot) * bone.Rest;
        if (pose.Turn + (Drives[index]?.Turn ?? 0) is var turn and not 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(turn), Vector2.Transform(bone.Pivot, bone.Rest));
        local.Translation += pose.Move;

        Matrix3x2 matrix = local * parent;
        if (Drives[index] is { } drive)
            matrix.Translation += drive.Origin - Vector2.Transform(bone.Pivot, matrix);
        return matrix;
    }

    private void SortPieces()
    {
        visibleCount = 0;
        for (int i = 0; i < Rig.Pieces.Length; i++)
        {
            ref Placement at = ref placements[Rig.Pieces[i].Bone];
            if (Rig.Pieces[i].Art is not null && at.IsShown && at.Color.A > 0 && at.Matrix.GetDeterminant() != 0)
                order[visibleCount++] = ((long)at.Layer << 32) + i;
        }

        order.AsSpan(0, visibleCount).Sort();
        for (int i = 0; i < visibleCount; i++)
            visible[i] = Rig.Pieces[(int)order[i]];
    }

    /// <summary>A posed bone, with all that it takes from the bones above it.</summary>
    /// <param name="Window">The nearest bone above whose outline holds this one in.</param>
    /// <param name="Pulled">The bone whose stretch or give this one's drawing takes part in.</param>
    public readonly record struct Placement(
        Matrix3x2 Matrix, Color Color, int Layer, bool IsShown, int Window, int Pulled);
}
