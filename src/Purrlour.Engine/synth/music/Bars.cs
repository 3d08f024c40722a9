namespace Purrlour.Engine.Synth;

/// <summary>Steps between bar lines. They share a bar equally, and <c>-</c> lengthens the one before.</summary>
internal sealed class Bars
{
    private readonly List<Step> steps = [];

    /// <summary>Reads lines that continue one another, each starting a new bar.</summary>
    public Bars(IEnumerable<(IEnumerable<string> Words, SourceLocation At)> lines)
    {
        foreach ((IEnumerable<string> words, SourceLocation at) in lines)
        {
            foreach (string bar in string.Join(' ', words).Split('|'))
                Add(bar.Split(' ', StringSplitOptions.RemoveEmptyEntries), at);
        }
    }

    public int Count { get; private set; }

    /// <summary>What sounds when these bars are repeated to fill a section.</summary>
    public IEnumerable<Step> Fill(int bars)
    {
        if (steps.Count > 0 && bars % Count != 0)
            throw steps[0].At.Error($"{Count} bars do not fit a section of {bars}");

        for (int first = 0; steps.Count > 0 && first < bars; first += Count)
        {
            foreach (Step step in steps.Where(step => step.Word != "."))
                yield return step with { Start = step.Start + first, End = step.End + first };
        }
    }

    private void Add(string[] words, SourceLocation at)
    {
        if (words.Length == 0)
            throw at.Error("a bar is empty");

        for (int i = 0; i < words.Length; i++)
        {
            double start = Count + (double)i / words.Length, end = Count + (i + 1.0) / words.Length;
            if (words[i] != "-")
                steps.Add(new Step(words[i], start, end, at));
            else if (steps.Count > 0)
                steps[^1] = steps[^1] with { End = end };
            else
                throw at.Error("'-' has no note to lengthen");
        }

        Count++;
    }

    /// <summary>A word with its times, in bars.</summary>
    public readonly record struct Step(string Word, double Start, double End, SourceLocation At);
}
