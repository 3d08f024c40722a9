namespace Purrlour.Engine;

/// <summary>What a clip's line can change.</summary>
internal enum Channel
{
    X, Y, Move, Turn, Scale, ScaleX, ScaleY, Alpha, Tint,
}

/// <summary>What clips have done to one bone, on top of how it was drawn.</summary>
internal struct BonePose
{
    public Vector2 Move;
    public float Turn;
    public Vector2 Scale;

    /// <summary>The product of the keyed colours.</summary>
    public Vector4 Tint;

    /// <summary>For each part of the colour, how far keys have displaced the slot's own.</summary>
    public Vector4 Keyed;

    /// <summary>The attachment, if it is keyed; empty for none.</summary>
    public string? Wear;
    public bool? Show;
    public int? Layer;

    public static BonePose Rest => new() { Scale = Vector2.One, Tint = Vector4.One };

    /// <summary>Part of the way from one pose to another. What jumps is the second's at once.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float t) => to with
    {
        Move = Vector2.Lerp(from.Move, to.Move, t),
        Turn = from.Turn + float.Ieee754Remainder(to.Turn - from.Turn, 360) * t,
        Scale = Vector2.Lerp(from.Scale, to.Scale, t),
        Tint = Vector4.Lerp(from.Tint, to.Tint, t),
        Keyed = Vector4.Lerp(from.Keyed, to.Keyed, t),
    };

    /// <summary>Adds a line's value. A single number fills all parts of <paramref name="value"/>.</summary>
    public void Add(Channel channel, Vector4 value, float weight)
    {
        Vector4 offset = value * weight, factor = Vector4.Lerp(Vector4.One, value, weight);
        switch (channel)
        {
            case Channel.X: Move.X += offset.X; break;
            case Channel.Y: Move.Y += offset.X; break;
            case Channel.Move: Move += offset.AsVector2(); break;
            case Channel.Turn: Turn += offset.X; break;
            case Channel.Scale: Scale *= factor.AsVector2(); break;
            case Channel.ScaleX: Scale.X *= factor.X; break;
            case Channel.ScaleY: Scale.Y *= factor.X; break;
            case Channel.Alpha: Paint(Vector4.One with { W = factor.X }, Vector4.UnitW * weight); break;
            case Channel.Tint: Paint(factor, new Vector4(weight, weight, weight, 0)); break;
        }
    }

    public readonly Color ColorOver(Color own) => Color.From(Vector4.Lerp(own.ToVector(), Vector4.One, Keyed) * Tint);

    private void Paint(Vector4 factor, Vector4 keyed)
    {
        Tint *= factor;
        Keyed = Vector4.Clamp(keyed, Keyed, Vector4.One);
    }
}
