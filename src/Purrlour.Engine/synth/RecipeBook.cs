namespace Purrlour.Engine.Synth;

/// <summary>The recipes that a file may name: those above in the same file, and those of the files it uses.</summary>
internal sealed class RecipeBook(ContentStore content)
{
    private readonly Dictionary<string, Recipe> recipes = [];

    /// <summary>Reads a <c>use FILE</c> line.</summary>
    public void Use(OutlineLine line)
    {
        var settings = new Settings(line);
        foreach (Recipe recipe in content.Load<SoundFile>(settings.Word("a file"), line.Location).Recipes)
            Add(recipe, line.Location);
        settings.Finish();
    }

    public void Add(Recipe recipe, SourceLocation at)
    {
        if (!recipes.TryAdd(recipe.Name, recipe))
            throw at.Error($"there are two recipes '{recipe.Name}'");
    }

    public Recipe Find(string name, SourceLocation at) =>
        recipes.GetValueOrDefault(name) ?? throw at.Error($"there is no recipe '{name}'");
}
