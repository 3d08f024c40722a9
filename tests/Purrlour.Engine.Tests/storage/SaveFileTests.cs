/*
 * Exercises a save file against real files in a temporary folder: records written and read back,
 * damage of many kinds, refused writes and writes queued for later. Nearly every check goes
 * through `Open()`, which makes a new `SaveFile` on the same path, so what it reads must have
 * reached the disk and cannot come from the memory of the object that wrote it. Complaints arrive
 * through the world's `Logged` event and collect in `logged`. After `WriteSoon` or `CommitSoon` a
 * test has to call `Disk.Settle` before it looks at the folder.
 */
namespace Purrlour.Engine.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Mouse is left out of this list on purpose: `OnlyListedClassesOfTheRightKindAreMade` needs a
    /// Toy that the format does not know.
    /// </summary>
    private static readonly RecordFormat Format = new(typeof(Ball), typeof(Basket), typeof(Settings));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own folder,
    /// log and world, and file names such as ".damaged-1" start afresh.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("purrlour-").FullName;
    private readonly List<string> logged = [];
    private readonly World world;

    public SaveFileTests()
    {
        world = new World(new ContentStore(new MemoryContent()), new HeadlessPlatform(folder));
        world.Logged += entry => logged.Add(entry.Message);
    }

    private enum Coat { Ginger, Calico }

    private string SavePath => Path.Combine(folder, SaveFile.DefaultName);

    public void Dispose()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void NestedRecordsComeBackAsTheirOwnClasses()
    {
        var ball = new Ball { at = new Vector3(0.1f, -2, 1e-7f), Id = (7, -1) };
        // The Id lives in a private field of the base class, so its return shows that inherited
        // private state is stored too. The empty basket checks that a record with nothing set
        // still comes back as its own class.
        Open().Write("room", new Dictionary<int, List<Toy>> { [7] = [new Basket { toys = [ball, new Basket()] }] });

        var basket = Assert.IsType<Basket>(Assert.Single(Open().Read<Dictionary<int, List<Toy>>>("room")![7]));
        var read = Assert.IsType<Ball>(basket.toys[0]);
        Assert.Equal((ball.at, ball.Id), (read.at, read.Id));
        Assert.IsType<Basket>(basket.toys[1]);
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"]}""", "data.volume is missing")]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"], "hat": 1}""", "data.hat is unknown")]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"], "volume": "loud"}""", "data.volume is not")]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"], "volume": 1e99}""", "data.volume is not")]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"], "meows": null}""", "data.meows is not")]
    [InlineData("""{"launches": 3, "sound": false, "coats": [null, "Blue", 9, {}, 1]}""", "data.coats[2] is not")]
    [InlineData("""{"launches": 3, "sound": false, "coats": ["Calico"], "meows": {"Blue": 1}}""", "Blue is not a key")]
    public void WhatIsSoundIsLoadedAndTheFileIsKept(string record, string complaint)
    {
        string text = $$"""{"data": {{record}}}""";
        File.WriteAllText(SavePath, text);

        Settings settings = Open().Read<Settings>("data")!;

        // The 0.5 is the initial value in `Settings`: a volume that is missing, of the wrong type
        // or too large for a float leaves the field as the constructor set it.
        Assert.Equal((3, false, 0.5f), (settings.launches, settings.sound, settings.volume));
        Assert.Equal([Coat.Calico], settings.coats);
        Assert.Empty(settings.meows);
        Assert.Contains(complaint, Assert.Single(logged));
        // The text is kept whole beside the save even though most of it could be loaded, so
        // nothing that was dropped is lost for good.
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged-1"));
    }

    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData(nameof(Mouse))]
    [InlineData(nameof(Settings))]
    public void OnlyListedClassesOfTheRightKindAreMade(string name)
    {
        File.WriteAllText(SavePath, $$"""{"toys": [{"$class": "{{name}}"}, {}, {"$class": "Ball"}]}""");

        Assert.IsType<Ball>(Assert.Single(Open().Read<List<Toy>>("toys")!));
        // Storing is stricter than loading: an unlisted class is an error in the program, not
        // damage in a file, so it throws.
        Assert.Throws<NotSupportedException>(() => Open().Set<Toy>("toy", new Mouse()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"data": {"launches": 2""")]
    [InlineData("""{"data": {"launches": 2}} {}""")]
    [InlineData("""[{"data": {"launches": 2}}]""")]
    public void ADamagedFileIsMovedAsideAndTheLastGoodOneIsUsed(string damage)
    {
        // The name with number 1 is taken beforehand, so the new damage must go to number 2 and
        // leave the earlier file as it was.
        File.WriteAllText(SavePath + ".damaged-1", "earlier damage");
        // Two writes are needed: the second moves launches = 1 into the backup, which is the value
        // expected once the newer file is spoilt.
        Open().Write("data", new Settings { launches = 1 });
        Open().Write("data", new Settings { launches = 2 });
        File.WriteAllText(SavePath, damage);

        Assert.Equal(1, Open().Read<Settings>("data")!.launches);
        // Writing another record after the fallback must carry the recovered "data" along, or the
        // next reading would find it gone.
        Assert.True(Open().Write("other", new Settings()));

        Assert.Equal(1, Open().Read<Settings>("data")!.launches);
        Assert.Equal("earlier damage", File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(damage, File.ReadAllText(SavePath + ".damaged-2"));
    }

    [Fact]
    public void RandomDamageNeverThrows()
    {
        var basket = new Basket { toys = [new Ball()] };
        Open().Write("data", new Settings { coats = [Coat.Calico], meows = { [Coat.Ginger] = 2 }, toy = basket });
        byte[] sound = File.ReadAllBytes(SavePath);
        // The fixed seed makes a failing run repeatable. Even runs put in a byte from 0 to 127,
        // which keeps ASCII text valid UTF-8 and so tests the JSON itself; odd runs may put in any
        // byte and also break the encoding.
        var random = new Random(1);
        for (int run = 0; run < 300; run++)
        {
            byte[] bytes = [.. sound];
            bytes[random.Next(bytes.Length)] = (byte)random.Next(run % 2 == 0 ? 128 : 256);
            File.WriteAllBytes(SavePath, bytes);

            Settings? settings = Open().Read<Settings>("data");

            // Losing the record is allowed, but a record that does load must not have null where
            // its class promises a collection.
            Assert.True(settings is null or { coats: not null, meows: not null });
        }
    }

    [Theory]
    [InlineData("far too large")]
    [InlineData("a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a folder")]
    public void ASaveThatIsNoPlainFileOrFarTooLargeIsSetAsideUnread(string kind)
    {
        Open().Write("data", new Settings { launches = 1 });
        Open().Write("data", new Settings { launches = 2 });
        File.Delete(SavePath);
        switch (kind)
        {
            case "far too large":
                using (var huge = new FileStream(SavePath, FileMode.CreateNew))
                    huge.SetLength(1200L << 20);
                break;
            case "a pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [SavePath]))
                    mkfifo.WaitForExit();
                break;
            case "a link to a device":
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "a folder":
                // Something inside the folder makes sure that it is moved as a whole, since a
                // plain delete works only on an empty one.
                Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
                break;
        }

        Assert.Equal(1, Open().Read<Settings>("data")!.launches);
        Assert.Contains("is damaged and is moved aside", Assert.Single(logged));
        string aside = SavePath + ".damaged-1";
        // `File.Exists` would say no to the folder, so the wider `Path.Exists` is asked, and a
        // link may also be judged by itself and not by its target.
        Assert.True(Path.Exists(aside) || File.ResolveLinkTarget(aside, returnFinalTarget: false) is not null);
        Assert.True(Open().Write("data", new Settings { launches = 3 }));
        Assert.Equal(3, Open().Read<Settings>("data")!.launches);
    }

    [Theory]
    [InlineData("""{"launches": 3, "$class": "Ball", "coats": ["Calico"]}""", "data.$class is not a Settings")]
    [InlineData("""{"launches": 3, "coats": ["Ginger"], "coats": ["Calico"]}""", "data.coats is there twice")]
    [InlineData("""{"launches": 3, "language": "\ud800", "coats": ["Calico"]}""", "data.language is not a String")]
    [InlineData("""{"launches": 3, "meows": {"\udc00": 1}, "coats": ["Calico"]}""", "data.meows has a name that")]
    public void SmallDamageCostsOnlyTheFieldItIsIn(string record, string complaint)
    {
        string text = $$$"""{"data": {{{record}}}, "other": {"launches": 9}}""";
        File.WriteAllText(SavePath, text);

        Settings settings = Open().Read<Settings>("data")!;

        Assert.Equal((3, null), (settings.launches, settings.language));
        Assert.Equal([Coat.Calico], settings.coats);
        Assert.Contains(complaint, Assert.Single(logged));
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(9, Open().Read<Settings>("other")!.launches);
    }

    [Theory]
    [InlineData("""{"data": null, "other": {"launches": 9}}""", "data is not a Settings", 0)]
    [InlineData("""{"data": {"launches": 2}, "other": {"launches": 9}, "data": {"launches": 3}}""", "there twice", 3)]
    [InlineData("""{"data": {"launches": 3}, "\ud800": 1, "other": {"launches": 9}}""", "a key at byte", 3)]
    public void SmallDamageBetweenTheRecordsCostsOnlyTheRecordItIsIn(string text, string complaint, int launches)
    {
        File.WriteAllText(SavePath, text);

        SaveFile file = Open();

        Assert.Equal(launches, file.Read<Settings>("data")?.launches ?? 0);
        Assert.Equal(9, file.Read<Settings>("other")!.launches);
        Assert.Contains(logged, line => line.Contains(complaint));
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged-1"));
    }

    [Fact]
    public void WhatTheGameDoesNotChangeIsWrittenBackAsItWasRead()
    {
        // A record the test never reads, long and without spaces, so that any change in it or in
        // its layout would show when it is looked for word for word below.
        string later = $"[{string.Join(',', Enumerable.Range(0, 2000))}]";
        string text = $$$"""{"later":{{{later}}},"other":{"launches":9,"sound":true},"data":{"launches":1}}""";
        File.WriteAllText(SavePath, text);

        SaveFile file = Open();
        file.Read<Settings>("data");
        // What opening and reading have logged is dropped, so that the last check speaks only of
        // what follows.
        logged.Clear();
        for (int launches = 2; launches <= 4; launches++)
        {
            file.WriteSoon("data", new Settings { launches = launches });
            // Settling inside the loop lets each save reach the disk by itself, so the unread
            // records go through three rewrites and not one.
            Disk.Settle();
        }

        string written = File.ReadAllText(SavePath);
        Assert.Contains($"\"later\": {later}", written);
        Assert.Contains("""
            "other": {"launches":9,"sound":true}
            """, written);
        Assert.Equal(4, Open().Read<Settings>("data")!.launches);
        // The backup holds launches 3 and the save 4, both one digit, so equal lengths show that
        // nothing grows from one save to the next.
        Assert.Equal(File.ReadAllText(SavePath + ".bak").Length, written.Length);
        Assert.Empty(logged);
    }

    [Fact]
    public void ASaveIsNeverWrittenThroughALinkAndLeavesNothingHalfWritten()
    {
        string outside = Path.Combine(folder, "outside");
        File.WriteAllText(outside, "not the game's");
        // A link waits under a likely temporary name; a write that followed it would overwrite the
        // file outside.
        File.CreateSymbolicLink(SavePath + ".tmp", outside);
        // A leftover of a write that was cut off. It must be gone at the end too, as the list of
        // files shows.
        File.WriteAllText(SavePath + ".a1b2c3.tmp", "{\"data\": {\"laun");

        SaveFile file = Open();
        Assert.True(file.Write("data", new Settings { launches = 1 }));
        file.WriteSoon("data", new Settings { launches = 2 });
        Disk.Settle();

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(2, Open().Read<Settings>("data")!.launches);
        Assert.Equal(["outside", SaveFile.DefaultName, SaveFile.DefaultName + ".bak"], FilesInFolder());
    }

    [Fact]
    public void AFailedWriteIsLoggedAndGoesOutWithTheNext()
    {
        SaveFile file = Open();
        file.Write("data", new Settings { launches = 1 });
        // A folder with something in it blocks the place of the backup. Only one write may come
        // before this, since a second would have made the backup a file and `CreateDirectory`
        // would throw.
        Directory.CreateDirectory(SavePath + ".bak/in-the-way");

        Assert.False(file.Write("data", new Settings { launches = 2 }));
        Assert.Contains("could not save", Assert.Single(logged));
        Assert.Equal(1, Open().Read<Settings>("data")!.launches);
        // No temporary file may stay behind after a failure.
        Assert.Equal([SaveFile.DefaultName, SaveFile.DefaultName + ".bak"], FilesInFolder());

        Directory.Delete(SavePath + ".bak", recursive: true);
        // Nothing is set again here: the value of the failed write is still held in `file`, and
        // `Commit` alone brings it to disk.
        Assert.True(file.Commit());
        Assert.Equal(2, Open().Read<Settings>("data")!.launches);
    }

    [Fact]
    public void SavesAskedForSoonAreWrittenInTurnAndTheLastStands()
    {
        SaveFile file = Open();
        for (int launches = 1; launches <= 50; launches++)
            file.WriteSoon("data", new Settings { launches = launches });
        file.Set("data", new Settings { launches = 51 });
        // `Commit` writes at once while earlier saves may still be queued. It must come after
        // them, or an older value would land on top of 51.
        Assert.True(file.Commit());
        file.WriteSoon("data", new Settings { launches = 52 });
        Disk.Settle();

        Assert.Equal(52, Open().Read<Settings>("data")!.launches);
        // The backup is opened as a save of its own. Finding 51 there proves that the commit was
        // the last write before 52.
        Assert.Equal(51, new SaveFile(SavePath + ".bak", Format).Read<Settings>("data")!.launches);
        Assert.Empty(logged);
    }

    [Fact]
    public void ASaveRefusedOnAnotherThreadIsLoggedAtTheNextTickAndGoesOutWithTheNext()
    {
        SaveFile file = Open();
        file.Write("data", new Settings { launches = 1 });
        Directory.CreateDirectory(SavePath + ".bak/in-the-way");

        file.WriteSoon("data", new Settings { launches = 2 });
        Disk.Settle();
        // The failure happened off this thread and must wait for `Tick`, so that listeners are
        // called on the thread that runs the world.
        Assert.Empty(logged);
        world.Tick();
        Assert.Contains("could not save", Assert.Single(logged));
        Assert.Equal(1, Open().Read<Settings>("data")!.launches);

        Directory.Delete(SavePath + ".bak", recursive: true);
        file.CommitSoon();
        Disk.Settle();
        Assert.Equal(2, Open().Read<Settings>("data")!.launches);
    }

    [Fact]
    public void ContentMayLeaveFieldsOutButNotMisspellThem()
    {
        // Content goes through the same format as saves but is held to a stricter rule: a wrong
        // name or broken text throws with its place in place of being logged and skipped. An empty
        // text is no mistake and gives null.
        static Settings? Read(string text) => SaveText.Read<Settings>(text, "init", Format, "init.json");

        Assert.Null(Read(""));
        Assert.Equal(2, Read("""{"init": {"meows": {"Calico": 2}}}""")!.meows[Coat.Calico]);
        Assert.Contains("init.mews", Assert.Throws<ContentException>(() => Read("""{"init": {"mews": 1}}""")).Message);
        Assert.Equal(2, Assert.Throws<ContentException>(() => Read("{\n init }")).Location.Line);
    }

    [Fact]
    public void ConversionCarriesOverFieldsOfTheSameName()
    {
        // `at` and the private `tag` are in both classes through Toy and are carried over. A Ball
        // has no `toys`, so the basket keeps its own empty list.
        var basket = (Basket)Format.Convert(new Ball { at = Vector3.One, Id = (4, 2) }, typeof(Basket));

        Assert.Equal((Vector3.One, (4, 2)), (basket.at, basket.Id));
        Assert.Empty(basket.toys);
    }

    private SaveFile Open() => new(SavePath, Format);

    private string[] FilesInFolder() =>
        [.. Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    private record struct Tag
    {
        public int kind, number;
    }

    /// <summary>
    /// Being abstract, it cannot be made from an entry that names no class, which is why {} is
    /// dropped from a list of toys.
    /// </summary>
    private abstract class Toy
    {
        public Vector3 at;

        [Stored]
        private Tag tag;

        public (int, int) Id
        {
            get => (tag.kind, tag.number);
            init => (tag.kind, tag.number) = value;
        }
    }

    private sealed class Ball : Toy;

    private sealed class Mouse : Toy;

    private sealed class Basket : Toy
    {
        public List<Toy> toys = [];
    }

    /// <summary>
    /// Sound and volume start at values other than false and zero, so a test can tell a field left
    /// alone from one that was cleared.
    /// </summary>
    private sealed class Settings
    {
        public int launches;
        public bool sound = true;
        public float volume = 0.5f;
        public string? language = null;
        public List<Coat> coats = [];
        public Dictionary<Coat, int> meows = [];
        public Toy? toy;
    }
}
