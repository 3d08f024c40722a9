namespace Purrlour.Engine;

/// <summary>Shows one of several texts. A click on any part of it but a row opens or closes its list.</summary>
public sealed class Dropdown : Component, IPressTarget
{
    private readonly List<Node> rows = [];

    /// <summary>Raised with the index that the player picked.</summary>
    public event Action<int>? Picked;

    public List<string> Options { get; set; } = [];

    public Label Caption { get; set; } = null!;

    /// <summary>Active while the list is open.</summary>
    public Node List { get; set; } = null!;

    /// <summary>An inactive button with a label, in a column, that is copied for each option.</summary>
    public Button Row { get; set; } = null!;

    void IPressTarget.OnClick(PointerEvent e)
    {
        if (!List.Active)
            BuildRows();
        List.Active = !List.Active;
    }

    protected override void OnDisable() => List.Hide();

    private void BuildRows()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        foreach ((int index, string option) in Options.Index())
        {
            Node row = Row.Node.Clone(Row.Node.Parent);
            row.Name = option;
            row.GetBelow<Label>()!.Text = option;
            row.Get<Button>()!.Clicked += () => Pick(index);
            row.Show();
            rows.Add(row);
        }
    }

    private void Pick(int index)
    {
        List.Hide();
        Caption.Text = Options[index];
        Picked?.Invoke(index);
    }
}
