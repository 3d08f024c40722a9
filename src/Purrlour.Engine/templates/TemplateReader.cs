/*
 * Parses a template's outline recursively: Read makes a reader for the file, and ReadNode applies
 * a line's settings to a plan, then takes its child lines as components or nodes. A 'use' setting
 * starts another reader, linked to this one through its user field, which writes into the same
 * plan, so merging is a matter of applying lines in order, later over earlier. What a used file
 * brought is marked inherited, and that mark decides whether a later line amends or adds.
 * Component settings stay text here, with variables expanded; Template.Read binds them once the
 * whole tree exists.
 */
using System.Text.RegularExpressions;

namespace Purrlour.Engine;

/// <summary>Turns the lines of one template file, and of those it uses, into a tree of plans.</summary>
internal sealed partial class TemplateReader
{
    private readonly ContentStore content;
    /// <summary>
    /// The reader whose template uses this one, or null for the file first asked for; IsReading
    /// climbs this chain.
    /// </summary>
    private readonly TemplateReader? user;
    private readonly OutlineLine root;
    private readonly Dictionary<string, string> variables;

    private TemplateReader(ContentStore content, string address, TemplateReader? user, Dictionary<string, string> given)
    {
        (this.content, this.user, variables) = (content, user, given);
        root = content.ReadOutline(address) switch
        {
            [var only] => only,
            [_, var second, ..] => throw second.Error($"'{second.Head}' is a second root"),
            _ => throw new SourceLocation(address, 1).Error("the template is empty"),
        };

        // TryAdd lets a value given by the user win over the default on the root line. VariablesOn
        // is done before the first default is added, so a default may refer to given variables but
        // not to its fellow defaults.
        foreach ((string name, string value) in VariablesOn(root))
            variables.TryAdd(name, value);
    }

    public static NodePlan Read(ContentStore content, string address)
    {
        var reader = new TemplateReader(content, address, user: null, given: []);
        var plan = new NodePlan(Literal.Text(reader.root.Head), parent: null);
        reader.ReadNode(plan, reader.root);
        return plan;
    }

    private void ReadNode(NodePlan plan, OutlineLine line)
    {
        // False sorts before true, so 'use' goes first wherever it stands and the line's own
        // settings override those of the used root. The sort is stable and keeps the rest as
        // written.
        foreach (Setting setting in SettingsOn(line, skip: 1).OrderBy(setting => setting.Name != "use"))
        {
            (_, string value, SourceLocation at) = setting;
            switch (setting.Name)
            {
                case "use": Use(plan, value, line); break;
                // With no third number the present depth stays, so at 1,2 and z 5 give 1,2,5 in
                // either order.
                case "at": plan.Position = Literal.Triple(value, at, plan.Position.Z); break;
                case "z": plan.Position = plan.Position with { Z = Literal.Number(value, at) }; break;
                // A single number turns about z: 90 is read as 0,0,90.
                case "turn": plan.Angles = Literal.Triple(value.Contains(',') ? value : $"0,0,{value}", at); break;
                case "scale": plan.Scale = Literal.Triple(value, at, defaultZ: 1); break;
                case "on" or "off": plan.Active = setting.Name == "on"; break;
                default: throw at.Error($"a node has no '{setting.Name}'");
            }
        }

        // Children come after the settings, so that nodes brought by 'use' are there to be
        // amended. A line may mean several nodes, and is then read once for each.
        foreach (OutlineLine child in line.Children)
        {
            if (child.Head.StartsWith('+'))
                ReadComponent(plan, child);
            else
                NodesMeantBy(child, plan).ForEach(target => ReadNode(target, child));
        }
    }

    private void Use(NodePlan plan, string reference, OutlineLine line)
    {
        string address = ContentStore.Resolve(reference, line.Location.File);
        // Checked before another reader starts, or two files that use each other would recurse
        // without end.
        if (IsReading(address) || content.Source.Read(address) is null)
            throw line.Error($"'{reference}' {(IsReading(address) ? "uses itself" : "is no file")}");

        // On the root line the used file gets a copy of all variables, defaults included, so its
        // own defaults do not leak back. Elsewhere it gets only those written on the line.
        var used = new TemplateReader(content, address, this, line == root ? new(variables) : VariablesOn(line));
        used.ReadNode(plan, used.root);
        // Marking waits until the used file is read, so that two new nodes of one name in that
        // file stay two. The plan itself belongs to the using line and is not marked, but its
        // components are.
        foreach (NodePlan inherited in plan.Subtree())
        {
            inherited.IsInherited |= inherited != plan;
            inherited.Components.ForEach(component => component.IsInherited = true);
        }
    }

    private bool IsReading(string address) => root.Location.File == address || user?.IsReading(address) == true;

    private List<NodePlan> NodesMeantBy(OutlineLine line, NodePlan parent)
    {
        string name = Literal.Text(Expand(line.Head, line.Location));
        bool isPath = name.AsSpan().ContainsAny('/', '*');
        // A path or pattern amends whatever it matches and must match something; a plain name
        // amends only inherited children. So 'Lamp' written twice adds two nodes, but after a
        // 'use' that brought a Lamp it changes that one.
        List<NodePlan> existing = [.. parent.Follow(name).Where(plan => isPath || plan.IsInherited)];
        if (existing.Count > 0)
            return existing;
        if (isPath)
            throw line.Error($"there is no '{name}' to amend");

        parent.Children.Add(new NodePlan(name, parent));
        return [parent.Children[^1]];
    }

    private void ReadComponent(NodePlan plan, OutlineLine line)
    {
        Type type = content.Components.Find(Expand(line.Head[1..], line.Location), line.Location);
        // Only an inherited component of exactly this type is amended; otherwise the line adds
        // one, so a node can have two of a type.
        ComponentPlan? component = plan.Components.Find(other => other.Type == type && other.IsInherited);
        if (component is null)
            plan.Components.Add(component = new ComponentPlan(type));
        component.Location = line.Location;

        foreach (Setting setting in SettingsOn(line, skip: 1)
            .Concat(line.Children.SelectMany(more => SettingsOn(more, skip: 0))))
        {
            // The last value written for a name replaces earlier ones, whether from a used file or
            // this line.
            component.Settings.RemoveAll(old => old.Name == setting.Name);
            component.Settings.Add(setting);
        }
    }

    /// <summary>
    /// A word without a value counts as "true", so a bare name switches a flag on.
    /// </summary>
    private IEnumerable<Setting> SettingsOn(OutlineLine line, int skip) =>
        from word in line.Words.Skip(skip)
        where word[0] != '$'
        let parts = OutlineLine.SplitSetting(word)
        select new Setting(parts.Name, Expand(parts.Value ?? "true", line.Location), line.Location);

    private Dictionary<string, string> VariablesOn(OutlineLine line) =>
        line.Words.Skip(1).Where(word => word[0] == '$').Select(OutlineLine.SplitSetting)
            .ToDictionary(parts => parts.Name[1..], parts => Expand(parts.Value ?? "", line.Location));

    /// <summary>
    /// Expansion is a single pass: braces inside a substituted value stay, as does text such as {1}
    /// that does not start with a letter.
    /// </summary>
    private string Expand(string text, SourceLocation at) => !text.Contains('{') ? text : Variable().Replace(
        text, match => variables.GetValueOrDefault(match.Groups[1].Value) ?? throw at.Error($"'{match}' has no value"));

    [GeneratedRegex(@"\{([A-Za-z]\w*)\}")]
    private static partial Regex Variable();
}
