/*
 * Checks how LocalFileManager downloads icons, keeps them on disk and finds them again. The
 * downloads go to a LoopbackServer that holds each request until the test answers it, so the queue
 * can be examined at rest. On disk, the image files lie in promos/icons, and promos/data.dat lists
 * pairs of a file name and the address it came from.
 */
using Purrlour.Game.VuvoFMK;
using SkiaSharp;

namespace Purrlour.Game.Tests;

public sealed class IconCacheTests : ServiceTest
{
    internal static readonly byte[] Png = MakePng();

    private string Icons => Path.Combine(Platform.DataFolder, "promos/icons");

    private string Index => Path.Combine(Platform.DataFolder, "promos/data.dat");

    [Fact]
    public void ThreeDownloadAtOnceAndAllAreThereAfterARestart()
    {
        using var server = new LoopbackServer();
        string shown = "";
        void Request(char name) => LocalFileManager.Instance.Get($"{server.Host}/{name}").GetIcon(_ => shown += name);

        "aabcde".ToList().ForEach(Request);
        // The two requests for a share one download, so a, b and c take the three slots while d
        // and e wait.
        Await(() => server.Waiting.Length >= 3);
        Assert.Equal(["/a", "/b", "/c"], server.Waiting);

        server.Answer("/a", Png);
        Await(() => server.Waiting.Length >= 3);
        Assert.Equal(["/b", "/c", "/d"], server.Waiting);
        server.Answer("/d", Png);
        // The answer for a serves both of its callbacks, and d overtakes b and c, which are still
        // unanswered.
        Await(() => shown == "aad");

        Restart();
        shown = "";
        "abd".ToList().ForEach(Request);
        // The icons for a and d are shown within the request itself, from disk; b was not finished
        // before the restart and has to be fetched again.
        Assert.Equal("ad", shown);
    }

    /// <summary>
    /// In turn: an error status with a whole image, a body 10 bytes shorter than its
    /// Content-Length, an image cut short but sent with the right length, and one cut down to the 3
    /// bytes that Math.Max keeps.
    /// </summary>
    [Theory]
    [InlineData(404, 0, 0)]
    [InlineData(200, 0, 10)]
    [InlineData(200, 400, 0)]
    [InlineData(200, int.MaxValue, 0)]
    public void AFailedDownloadLeavesNoFileAndFreesItsSlot(int status, int bytesCut, int bytesOwed)
    {
        using var server = new LoopbackServer();
        foreach (char name in "abcd")
            LocalFileManager.Instance.Get($"{server.Host}/{name}").GetIcon(_ => Log.Error("shown"));

        server.Answer("/a", Png[..Math.Max(3, Png.Length - bytesCut)], status, bytesOwed);
        AwaitLog($"could not download file {server.Host}/a : ");

        // The request for d can go out only when the failed download has given up its slot.
        Await(() => server.Waiting.Contains("/d"));
        Assert.Equal(IconState.LOADING, LocalFileManager.Instance.Get($"{server.Host}/a").state);
        Assert.Empty(Directory.GetFiles(Platform.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADamagedIndexKeepsItsSoundEntries()
    {
        // With "../" and 37 letters the outside name is 40 characters long like the others, so its
        // length does not give it away. Its file exists too, so it has to be refused for where it
        // points.
        string good = new('a', 40), garbled = new('b', 40), outside = "../" + new string('c', 37);
        Directory.CreateDirectory(Icons);
        File.WriteAllBytes(Path.Combine(Icons, good), Png);
        File.WriteAllBytes(Path.Combine(Icons, outside), Png);
        File.WriteAllText(Path.Combine(Icons, garbled), "no image");
        string[] entries =
            [outside, "outside", garbled, "garbled", new('d', 40), "missing", good, "good", good, "truncated"];
        using (var index = new BinaryWriter(File.Create(Index)))
        {
            Array.ForEach(entries, index.Write);
            // Takes the end off the last string. The pairs before it must still be read, although
            // the file breaks off in the middle of an entry.
            index.BaseStream.SetLength(index.BaseStream.Length - 2);
        }

        Assert.Equal(["good"], entries.Where(remote => LocalFileManager.Instance.Get(remote).state == IconState.READY));
        // The 32 by 16 image is centred on the origin, hence the corner at -16, -8.
        Assert.Equal(SKRect.Create(-16, -8, 32, 16), LocalFileManager.Instance.Get("good").iconSpr!.Bounds);
    }

    /// <summary>
    /// The name is the SHA-1 digest of the address in lower-case hex, 40 characters.
    /// </summary>
    [Fact]
    public void AnIconIsNamedByTheDigestOfItsAddress() =>
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", LocalFileManager.Instance.Get("abc").local);

    private static byte[] MakePng()
    {
        using var bitmap = new SKBitmap(32, 16);
        // Noise hardly compresses, so the file stays long enough to lose 400 bytes and still be a
        // piece of an image. The fixed seed gives the same pixels in each run.
        new Random(1).NextBytes(bitmap.GetPixelSpan());
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
