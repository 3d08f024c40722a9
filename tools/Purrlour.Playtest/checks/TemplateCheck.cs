namespace Purrlour.Playtest;

/// <summary>Checks a template by reading it, and then by waking all of it for a tick to find its clips and bones.</summary>
internal static class TemplateCheck
{
    public static IEnumerable<string> Inspect(ContentStore content, string address)
    {
        using var studio = new Studio(content, address);
        foreach (Node node in studio.Root.Subtree().ToList())
            node.Show();
        studio.World.Tick();
        return studio.Errors;
    }
}
