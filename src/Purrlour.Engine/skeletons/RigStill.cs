/*
 * Poses a Figure of its own once, in the constructor, and serves that fixed pose as a picture.
 * Paint draws the visible pieces back to front, each under its own canvas state, while Bounds is
 * worked out when first asked for.
 */
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A rig as one picture: as it was drawn, or at a moment of a clip.</summary>
public class RigStill : Art
{
    private readonly Figure figure;
    private readonly Lazy<SKRect> bounds;

    public RigStill(Rig rig, Clip? clip = null, float time = 0)
    {
        figure = new Figure(rig);
        figure.Pose(new ClipMixer(rig.Bones.Length).Hold(clip, time));
        bounds = new(() => rig.Bones[0].Window?.Bounds is { } frame && rig.Address.Group is null
            ? frame
            : figure.Measure());
    }

    public override SKRect Bounds => bounds.Value;

    /// <summary>The bones that are somewhere else, or fainter or stronger, in another still of the same rig.</summary>
    public IEnumerable<string> BonesChangedIn(RigStill other)
    {
        for (int i = 0; i < figure.Rig.Bones.Length; i++)
        {
            // A placement includes what the bone inherits, so a bone whose parent differs too is
            // left out: when an arm moves, the hand on it is not named.
            if (figure.Rig.Bones[i] is { Name: { } name, Parent: var parent }
                && Differs(i) && (parent == Bone.None || !Differs(parent)))
                yield return name;
        }

        bool Differs(int bone)
        {
            Figure.Placement here = figure[bone], there = other.figure[bone];
            Matrix3x2 gap = here.Matrix - there.Matrix;
            // At scale 1, a turn of half a degree makes the second length about 0.012 and counts;
            // a quarter makes 0.006 and does not.
            return gap.Translation.Length() > 1
                || new Vector4(gap.M11, gap.M12, gap.M21, gap.M22).Length() > 0.01f
                || Vector4.Distance(here.Color.ToVector(), there.Color.ToVector()) > 0.02f;
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        foreach (Piece piece in figure.Visible)
        {
            int level = canvas.Save();
            // Windows are placed in rig coordinates, so they are clipped to before the piece's own
            // matrix joins the canvas.
            figure.KeepInWindows(canvas, piece.Bone, Matrix3x2.Identity);
            canvas.Concat(figure.DrawingMatrix(piece.Bone).ToSkia());
            if (figure[piece.Bone].Color is var color && color != Color.White)
            {
                using var tint = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate);
                using var paint = new SKPaint { ColorFilter = tint };
                canvas.SaveLayer(SKRect.Inflate(piece.Art!.Bounds, 2, 2), paint);
            }

            piece.Art!.Paint(canvas);
            canvas.RestoreToCount(level);
        }
    }
}
