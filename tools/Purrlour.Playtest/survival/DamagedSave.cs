using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Starts the game on a real save file that has been spoilt at random.</summary>
public static partial class DamagedSave
{
    private static readonly string[] WrongValues =
        """null true 0 -1 7 5001 99999999999 1e38 0.5 "" "?/" "HallRoom" [] [null] {}""".Split(' ');

    private static readonly Lazy<byte[]> Sound = new(PlayAndSave);

    /// <exception cref="PlayFailure">
    /// The game cannot be played as far as a cat, or it lost the damaged file.
    /// </exception>
    public static void Try(int seed)
    {
        var random = new Random(seed);
        byte[] damaged = Spoil(Sound.Value, random);
        using var game = new Playthrough(seed) { FailsOn = LogLevel.Exception };
        string path = Path.Combine(game.DataFolder, SaveFile.DefaultName);
        File.WriteAllBytes(path, damaged);
        if (random.Next(2) == 0)
            File.WriteAllBytes(path + ".bak", Sound.Value);

        // Damage that leaves a well-formed save, such as one digit for another, is a save like any other.
        bool noticed = !IsJson(damaged);
        game.Launching += world => world.Logged += entry => noticed |= entry.Message.Contains(path);

        var player = new Player(game);
        player.LaunchToHall();
        player.Visit(MiniGameType.GardenerCat);
        Disk.Settle();
        IEnumerable<byte[]> kept = Directory.GetFiles(game.DataFolder, "*.damaged-*").Select(File.ReadAllBytes);
        player.Expect(!noticed || kept.Any(file => file.SequenceEqual(damaged)), "the damaged file to be kept");
    }

    private static byte[] PlayAndSave()
    {
        using var game = new Playthrough();
        var player = new Player(game);
        player.LaunchAfter(MiniGameType.GardenerCat, MiniGameType.StarCat);
        player.PressPlay();
        player.PanTo(0);
        player.GoBack();
        Disk.Settle();
        return File.ReadAllBytes(Path.Combine(game.DataFolder, SaveFile.DefaultName));
    }

    private static byte[] Spoil(byte[] bytes, Random random)
    {
        int from = random.Next(bytes.Length);
        int to = Math.Min(bytes.Length, from + 1 + random.Next(random.Pick(2, 40, 400)));
        byte[] noise = new byte[to - from];
        random.NextBytes(noise);
        return random.Next(9) switch
        {
            0 => bytes[..from],
            1 => [.. bytes[..from], .. bytes[to..]],
            2 => [.. bytes[..to], .. bytes[from..]],
            3 => [.. bytes[..from], .. noise, .. bytes[to..]],
            4 => [.. bytes[..from], .. new byte[bytes.Length - from]],
            5 => [.. bytes[..from], (byte)(bytes[from] ^ (1 << random.Next(8))), .. bytes[(from + 1)..]],
            _ => Encoding.UTF8.GetBytes(Value().Replace(
                Encoding.UTF8.GetString(bytes),
                value => random.Next(20) == 0 ? random.Pick(WrongValues) : value.Value)),
        };
    }

    private static bool IsJson(byte[] bytes)
    {
        try
        {
            JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true }).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    [GeneratedRegex("""(?<=[:,\[]\s*)("[^"]*"(?!:)|-?[\d.]+|true|false)(?=\s*[,\]}])""")]
    private static partial Regex Value();
}
