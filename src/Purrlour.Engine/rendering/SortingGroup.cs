namespace Purrlour.Engine;

/// <summary>Sorts a node and all below it among themselves, and as one thing among everything else.</summary>
public sealed class SortingGroup : Component
{
    public int Order { get; set; }
}
