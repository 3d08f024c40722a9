using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A flat view of the world, centred on its node and looking towards greater depth.</summary>
public sealed class Camera : Component
{
    private static readonly WorldLocal<List<Camera>> Running = new(() => []);

    /// <summary>The camera that the picture is drawn through: the running one of highest priority, the first of equals.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (Camera camera in Running.Value)
            {
                if (best is null || camera.Priority > best.Priority)
                    best = camera;
            }

            return best;
        }
    }

    public int Priority { get; set; }

    /// <summary>Units from the middle of the view to its top.</summary>
    public float HalfHeight { get; set; } = 5.4f;

    public float HalfWidth => HalfHeight * Screen.Width / Screen.Height;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the picture that it draws, in shares from the bottom left. The rest is black.</summary>
    public SKRect Window { get; set; } = SKRect.Create(1, 1);

    /// <summary>How far the picture is smeared, in screen pixels (a standard deviation). Costly unless 0.</summary>
    public float Blur { get; set; }

    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.Position.XY()) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private float PixelsPerUnit => Screen.Height / 2 / HalfHeight;

    public Vector2 WorldToScreen(Vector3 point) => (point - Node.Position).XY() * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Node.Position.XY();

    /// <summary>The world point at a share of the view: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Vector2 ViewToWorld(Vector2 share) => ScreenToWorld(share * Screen.Size);

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);
}
