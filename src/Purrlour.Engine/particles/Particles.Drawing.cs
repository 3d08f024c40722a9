namespace Purrlour.Engine;

public sealed partial class Particles
{
    /// <summary>Factors of a particle's size, spread evenly over its life.</summary>
    public float[] Sizes { get; set; } = [1];

    /// <summary>Factors of a particle's alpha, spread evenly over its life.</summary>
    public float[] Alphas { get; set; } = [1, 1, 0];

    /// <summary>Turns each picture so that its top leads the way.</summary>
    public bool Aim { get; set; }

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        if (count == 0 || Art.Length == 0)
            return;

        Matrix3x2 fromSpace = (Space?.ToWorld.Flatten() ?? Matrix3x2.Identity) * WorldToSurface(painter, toSurface);

        // One texture of the largest size serves a particle for all its life.
        float scale = toSurface.LargestScale() * LargestSize();
        foreach (ref Particle particle in Live)
        {
            float age = particle.Age / particle.Life;
            float size = particle.Size * Sample(Sizes, age);
            float turn = particle.Turn + (Aim ? Angles.Between(Vector2.UnitY, particle.Velocity) : 0);
            Matrix3x2 pose = Screen.ArtToUnits * Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(turn))
                * Matrix3x2.CreateTranslation(particle.Position);
            Color tint = particle.Color * Color.WithAlpha(Alpha * Sample(Alphas, age));
            if (painter.Textures.Get(Art[particle.Picture % Art.Length], scale) is { } texture)
                painter.Draw(texture, pose * fromSpace, tint);
        }
    }

    public override void Prepare(TextureCache textures, float scale)
    {
        foreach (Art art in Art)
            textures.Prepare(art, scale * LargestSize());
    }

    private float LargestSize() => Size.Max * Sizes.Max();

    private static float Sample(float[] curve, float share)
    {
        float at = share * (curve.Length - 1);
        return float.Lerp(curve[(int)at], curve[Math.Min((int)at + 1, curve.Length - 1)], at % 1);
    }
}
