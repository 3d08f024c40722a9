namespace Purrlour.Playtest;

/// <summary>Repeats a trial over a range of seeds, on every core.</summary>
internal static class Soak
{
    /// <summary>Prints each failure and a count; true when there was none.</summary>
    public static bool Run(string what, int first, int count, Action<int> trial)
    {
        int failures = 0;
        var oneACore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(first, first + count, oneACore, seed =>
        {
            try
            {
                trial(seed);
            }
            catch (Exception e)
            {
                Interlocked.Increment(ref failures);
                Console.WriteLine(e is PlayFailure ? e.Message : $"seed {seed}: {e}");
            }
        });
        Console.WriteLine($"{what}: {count - failures} passed, {failures} failed");
        return failures == 0;
    }
}
