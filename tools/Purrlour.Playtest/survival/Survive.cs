namespace Purrlour.Playtest;

/// <summary>The <c>survive</c> verb: shows that progress outlives pulled plugs and damaged files.</summary>
public static class Survive
{
    public const string Usage = "[--kills K] [--damaged K] [--seed N]";

    public static bool Run(Arguments arguments)
    {
        int first = arguments.Whole("seed") ?? 1;
        return Soak.Run("kills", first, arguments.Whole("kills") ?? 200, PulledPlug.Try)
            & Soak.Run("damaged saves", first, arguments.Whole("damaged") ?? 1000, DamagedSave.Try);
    }
}
