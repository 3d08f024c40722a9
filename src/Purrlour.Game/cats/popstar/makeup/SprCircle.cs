namespace Purrlour.Game.Popstar;

/// <summary>A ring that fills clockwise as a hold goes on, with a tick that pops up when it is done.</summary>
public sealed class SprCircle : Component
{
    public const string Angle = Material.Angle;

    public Color fillColor = Color.White;
    public Material? mat;
    public Node completeSign = null!;

    public void SetProgress(float p)
    {
        Node.Show();
        mat?.SetFloat(Angle, Math.Clamp(p, 0, 1) * 360);
    }

    public void SetComplete() => CompleteSign.TweenScale(1, 0.2f, Ease.OutBack);

    public void Hide()
    {
        CompleteSign.KillTweens();
        CompleteSign.LocalScale = Vector3.Zero;
        Node.Hide();
    }

    protected override void OnStart()
    {
        mat = Node.Get<Sprite>()!.Material;
        mat.SetColor(Material.FillColor, fillColor);
        mat.SetFloat(Angle, 0);
        CompleteSign.LocalScale = Vector3.Zero;
    }

    // Asked for before the ring first shows, as the game hides it at its start.
    private Node CompleteSign => completeSign ??= Node.Children[0];
}
