namespace Purrlour.Engine;

/// <summary>Stacks the boxes of its active children from the top down, and takes their height.</summary>
public sealed class Column : Component
{
    public float Spacing { get; set; }

    /// <summary>Room above the first child and below the last.</summary>
    public float Padding { get; set; }

    public void Arrange()
    {
        float used = Padding;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child || child.Get<Box>() is not { } row)
                continue;

            row.Anchor = Anchor.Top;
            row.Y = row.Area.Top - used;
            used += row.Height + Spacing;
        }

        if (Node.Get<Box>() is { } box)
            box.Size = box.Size with { Y = used - Spacing + Padding };
    }

    protected override void OnLateTick() => Arrange();
}
