namespace Purrlour.Engine.Synth;

/// <summary>A <c>.sound</c> file: any number of recipes, each a clip at <c>file.sound#name</c>.</summary>
public sealed class SoundFile : IAsset<SoundFile>
{
    private SoundFile(List<Recipe> recipes) => Recipes = recipes;

    public IEnumerable<string> Names => Recipes.Select(recipe => recipe.Name);

    internal IReadOnlyList<Recipe> Recipes { get; }

    /// <summary>The line that begins a recipe; null when there is none of that name.</summary>
    public SourceLocation? Where(string name) => Recipes.FirstOrDefault(recipe => recipe.Name == name)?.Location;

    public static SoundFile Read(ContentStore content, string address)
    {
        var book = new RecipeBook(content);
        var recipes = new List<Recipe>();
        foreach (OutlineLine line in content.ReadOutline(address))
        {
            if (line.Head == "use")
            {
                book.Use(line);
                continue;
            }

            recipes.Add(new Recipe(line, book));
            book.Add(recipes[^1], line.Location);
        }

        return new SoundFile(recipes);
    }

    internal static AudioClip ReadClip(ContentStore content, string file, string name) =>
        content.Load<SoundFile>(file).Recipes.FirstOrDefault(recipe => recipe.Name == name)?.ToClip($"{file}#{name}")
        ?? throw new SourceLocation(file, 0).Error($"there is no recipe '{name}'");
}
