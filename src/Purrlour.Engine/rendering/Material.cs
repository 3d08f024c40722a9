namespace Purrlour.Engine;

/// <summary>The values that a sprite's shader reads, by the names the shaders know them by. Each sprite has its own.</summary>
public sealed class Material
{
    /// <summary>How far the art is out of focus: the reach of its smear in hundredths of the art's shorter side.</summary>
    public const string BlurAmount = "_BlurAmount";

    /// <summary>The degrees of a ring that are filled, from 0 to 360.</summary>
    public const string Angle = "_Angle";

    /// <summary>The colour that the filled part of a ring is tinted.</summary>
    public const string FillColor = "_FillColor";

    private float blurAmount, angle = 360;
    private Color fillColor = Color.White;

    public float GetFloat(string name) => name switch
    {
        BlurAmount => blurAmount,
        Angle => angle,
        _ => Unknown(name, 0f),
    };

    public void SetFloat(string name, float value)
    {
        if (name == BlurAmount)
            blurAmount = Math.Max(value, 0);
        else if (name == Angle)
            angle = value;
        else
            Unknown(name, value);
    }

    public Color GetColor(string name) => name == FillColor ? fillColor : Unknown(name, Color.White);

    public void SetColor(string name, Color value)
    {
        if (name == FillColor)
            fillColor = value;
        else
            Unknown(name, value);
    }

    private static T Unknown<T>(string name, T value)
    {
        Log.Error($"No shader reads a value named '{name}'");
        return value;
    }
}
