namespace Purrlour.Engine;

/// <summary>An unseen shape that visuals can keep inside or outside of. In a sorting group it reaches only that group.</summary>
public sealed class SpriteMask : Component
{
    private static readonly WorldLocal<List<SpriteMask>> All = new(() => []);

    public Art? Art { get; set; }

    internal static List<SpriteMask> Running => All.Value;

    internal bool Reaches(Visual visual) => Node.GetAbove<SortingGroup>() is not { } group || visual.Node.IsWithin(group.Node);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
