namespace Purrlour.Game;

/// <summary>Blurs its node's camera as far as so many box passes over a reduced picture would.</summary>
public sealed class BoxBlur : Component
{
    public float BlurRadius = 1;

    /// <summary>How often the picture is halved.</summary>
    public int downSample = 2;

    public int iteration = 1;

    private Camera? cam;

    protected override void OnCreate() => cam = Node.Get<Camera>();

    // Variances add up: that of the reduction, and in each iteration one pass in reduced pixels and one in whole ones.
    protected override void OnLateTick()
    {
        float area = MathF.Pow(4, downSample);
        cam?.Blur = MathF.Sqrt((area - 1) / 4 + iteration * BlurRadius * BlurRadius * (area + 1));
    }

    protected override void OnDisable() => cam?.Blur = 0;
}
