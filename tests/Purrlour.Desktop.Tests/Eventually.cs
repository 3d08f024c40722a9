using System.Diagnostics;

namespace Purrlour.Desktop.Tests;

/// <summary>Waits for another process. The limit is there for failures only, so it is generous.</summary>
internal static class Eventually
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static void Equal<T>(T expected, Func<T> read)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Limit; Thread.Sleep(20))
        {
            if (Equals(expected, read()))
                return;
        }

        Assert.Equal(expected, read());
    }

    public static void True(Func<bool> read) => Equal(true, read);
}
