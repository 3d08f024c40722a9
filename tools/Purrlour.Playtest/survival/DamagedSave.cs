using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Starts the game on a real save file that has been spoilt at random.</summary>
/// <remarks>Most are spoilt byte by byte; the rest are far too large, no plain file at all, well formed with a record
/// where it cannot belong, or damaged in one small place.</remarks>
public static partial class DamagedSave
{
    private static readonly string[] WrongValues =
        """null true 0 -1 7 5001 99999999999 1e38 0.5 "" "?/" "HallRoom" [] [null] {}""".Split(' ');

    private static readonly Lazy<byte[]> Sound = new(PlayAndSave);

    private enum Kind { Spoilt, Huge, Pipe, Device, Folder, Misplaced, Slight }

    /// <exception cref="PlayFailure">
    /// The game cannot be played as far as a cat, or it lost the damaged file, or progress that could be read.
    /// </exception>
    public static void Try(int seed)
    {
        var random = new Random(seed);
        byte[] damaged = Spoil(Sound.Value, random);
        // Chosen apart, so that the spoilt saves of a seed are those that it always gave.
        Kind kind = new Random(~seed).Next(10) switch
        {
            < 6 => Kind.Spoilt,
            6 => random.Pick(Kind.Huge, Kind.Pipe, Kind.Device, Kind.Folder),
            7 => Kind.Misplaced,
            _ => Kind.Slight,
        };
        bool keepsProgress = kind is Kind.Misplaced or Kind.Slight;
        if (kind == Kind.Misplaced)
            damaged = Misplace(Sound.Value, random);
        else if (kind == Kind.Slight)
            (damaged, keepsProgress) = Touch(Sound.Value, random);

        using var game = new Playthrough(seed) { FailsOn = LogLevel.Exception };
        string path = Path.Combine(game.DataFolder, SaveFile.DefaultName);
        Place(kind, path, damaged);
        if (random.Next(2) == 0)
            File.WriteAllBytes(path + ".bak", Sound.Value);

        // Damage that leaves a well-formed save, such as one digit for another, is a save like any other.
        bool noticed = kind == Kind.Spoilt && !IsJson(damaged);
        game.Launching += world => world.Logged += entry => noticed |= entry.Message.Contains(path);

        var player = new Player(game);
        player.LaunchToHall();
        player.Visit(MiniGameType.GardenerCat);
        Disk.Settle();
        player.Expect(noticed || kind == Kind.Spoilt, $"the damage of a {kind} save to be logged");
        player.Expect(!noticed || Kept(kind, path, damaged), "the damaged file to be kept");
        player.Expect(!keepsProgress || CatInfo.IsPlayed(MiniGameType.StarCat), "the sound progress to be read");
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

    private static void Place(Kind kind, string path, byte[] damaged)
    {
        switch (kind)
        {
            case Kind.Huge:
                using (var huge = new FileStream(path, FileMode.CreateNew))
                {
                    huge.Write(damaged);
                    huge.SetLength(SaveFile.MostBytes + 1);
                }

                break;
            case Kind.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case Kind.Device:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                File.WriteAllBytes(path, damaged);
                break;
        }
    }

    /// <summary>Whether a copy of what was found is kept, without reading anything that is no plain file.</summary>
    private static bool Kept(Kind kind, string path, byte[] damaged)
    {
        string[] copies = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "*.damaged-*");
        return kind switch
        {
            Kind.Huge => copies.Any(copy => new FileInfo(copy).Length == SaveFile.MostBytes + 1),
            Kind.Pipe => copies.Length > 0,
            Kind.Device => copies.Any(copy => File.ResolveLinkTarget(copy, false)?.FullName == "/dev/zero"),
            Kind.Folder => copies.Any(copy => Directory.Exists(Path.Combine(copy, "inside"))),
            _ => copies.Where(File.Exists).Select(File.ReadAllBytes).Any(file => file.SequenceEqual(damaged)),
        };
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

    /// <summary>A well-formed save with a room's root where it cannot belong.</summary>
    private static byte[] Misplace(byte[] bytes, Random random)
    {
        JsonObject save = JsonNode.Parse(bytes)!.AsObject();
        JsonObject start = save["room-StartRoom"]!.AsObject();
        JsonNode root = start.First(entry => entry.Value![0]!["parPath"]!.GetValue<string>() == "StartRoom").Value![0]!;
        int baseId = root["_id"]!["baseId"]!.GetValue<int>(), insId = root["_id"]!["insId"]!.GetValue<int>();
        switch (random.Next(3))
        {
            case 0:
                save["common"] = new JsonObject { [$"{baseId}"] = new JsonArray(root.DeepClone()) };
                break;
            case 1:
                save["room-HallRoom"]!.AsObject()[$"{baseId}"] = new JsonArray(root.DeepClone());
                break;
            default:
                JsonNode inside = root.DeepClone();
                inside["parPath"] = $"{baseId}-{insId}?StartRoom";
                save["re"] = new JsonObject
                {
                    [$"{baseId}"] = new JsonArray(new JsonObject
                    {
                        ["baseId"] = baseId,
                        ["insId"] = insId,
                        ["saveData"] = inside,
                        ["parBaseId"] = baseId,
                        ["parInsId"] = insId,
                    }),
                };
                break;
        }

        return Encoding.UTF8.GetBytes(save.ToJsonString());
    }

    /// <summary>A save damaged in one small place, as a stray class name, a doubled key or half of a character, and
    /// whether the progress in it can still be read.</summary>
    private static (byte[] Damaged, bool KeepsProgress) Touch(byte[] bytes, Random random)
    {
        string text = Encoding.UTF8.GetString(bytes);
        const string Record = "\"data\": {";
        int kind = random.Next(5);
        if (kind == 4)
        {
            JsonObject save = JsonNode.Parse(bytes)!.AsObject();
            save["data"] = null;
            return (Encoding.UTF8.GetBytes(save.ToJsonString()), false);
        }

        return (Encoding.UTF8.GetBytes(kind switch
        {
            0 => text.Replace(Record, Record + "\n    \"$class\": \"BasicSaveData\","),
            1 => text.Replace(Record, Record + "\n    \"openGameTimes\": -1,"),
            2 => text.Replace("\"lang\": \"en\"", "\"lang\": \"\\ud800\""),
            _ => text.Insert(1, "\n  \"data\": null,"),
        }), true);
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
