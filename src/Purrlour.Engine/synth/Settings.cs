namespace Purrlour.Engine.Synth;

/// <summary>The <c>name=value</c> words of a line. One that nobody takes is a mistake.</summary>
internal sealed class Settings(OutlineLine line)
{
    private readonly List<(string Name, string? Value)> left = [.. line.Words.Skip(1).Select(OutlineLine.SplitSetting)];

    public SourceLocation At => line.Location;

    /// <summary>Takes the next bare word.</summary>
    public string Word(string meaning)
    {
        if (left is not [(var word, null), ..])
            throw At.Error($"'{line.Head}' needs {meaning}");

        left.RemoveAt(0);
        return word;
    }

    public bool Flag(string name) => left.Remove((name, null));

    public string? Text(string name)
    {
        string? value = left.Find(setting => setting.Name == name).Value;
        return value is not null && left.Remove((name, value)) ? value : null;
    }

    public float? Number(string name) => Text(name) is { } text ? Literal.Number(text, At) : null;

    /// <summary>A time, a rate or a factor: anything for which zero or less makes no sense.</summary>
    public float? Positive(string name)
    {
        float? value = Number(name);
        return value <= 0 ? throw At.Error($"'{name}' must be above 0") : value;
    }

    public float Gain(string name) => Signal.FromDecibels(Number(name) ?? 0);

    public float[]? Numbers(string name) => Text(name) is { } text ? Literal.Numbers(text, At) : null;

    public Vector2 Pair(string name) => Text(name) is { } text ? Literal.Pair(text, At) : default;

    public Curve? Curve(string name) => Text(name) is { } text ? Synth.Curve.Parse(text, At) : null;

    public void Finish()
    {
        if (left is [var (name, _), ..])
            throw At.Error($"'{line.Head}' has no setting '{name}'");
    }
}
