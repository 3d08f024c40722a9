namespace Purrlour.Engine.Tests;

public sealed class SaveFileTests : IDisposable
{
    private static readonly RecordFormat Format = new(typeof(Ball), typeof(Basket), typeof(Settings));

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

        Assert.Equal((3, false, 0.5f), (settings.launches, settings.sound, settings.volume));
        Assert.Equal([Coat.Calico], settings.coats);
        Assert.Empty(settings.meows);
        Assert.Contains(complaint, Assert.Single(logged));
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
        Assert.Throws<NotSupportedException>(() => Open().Set<Toy>("toy", new Mouse()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"data": {"launches": 2""")]
    [InlineData("""{"data": {}, "data": {}}""")]
    [InlineData("""{"data": {"language": "\ud800"}}""")]
    public void ADamagedFileIsMovedAsideAndTheLastGoodOneIsUsed(string damage)
    {
        File.WriteAllText(SavePath + ".damaged-1", "earlier damage");
        Open().Write("data", new Settings { launches = 1 });
        Open().Write("data", new Settings { launches = 2 });
        File.WriteAllText(SavePath, damage);

        Assert.Equal(1, Open().Read<Settings>("data")!.launches);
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
        var random = new Random(1);
        for (int run = 0; run < 300; run++)
        {
            byte[] bytes = [.. sound];
            bytes[random.Next(bytes.Length)] = (byte)random.Next(run % 2 == 0 ? 128 : 256);
            File.WriteAllBytes(SavePath, bytes);

            Settings? settings = Open().Read<Settings>("data");

            Assert.True(settings is null or { coats: not null, meows: not null });
        }
    }

    [Fact]
    public void AFailedWriteIsLoggedAndGoesOutWithTheNext()
    {
        SaveFile file = Open();
        file.Write("data", new Settings { launches = 1 });
        Directory.CreateDirectory(SavePath + ".tmp");

        Assert.False(file.Write("data", new Settings { launches = 2 }));
        Assert.Contains("could not save", Assert.Single(logged));
        Assert.Equal(1, Open().Read<Settings>("data")!.launches);

        Directory.Delete(SavePath + ".tmp");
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
        Assert.True(file.Commit());
        file.WriteSoon("data", new Settings { launches = 52 });
        Disk.Settle();

        Assert.Equal(52, Open().Read<Settings>("data")!.launches);
        Assert.Equal(51, new SaveFile(SavePath + ".bak", Format).Read<Settings>("data")!.launches);
        Assert.Empty(logged);
    }

    [Fact]
    public void ASaveRefusedOnAnotherThreadIsLoggedAtTheNextTickAndGoesOutWithTheNext()
    {
        SaveFile file = Open();
        file.Write("data", new Settings { launches = 1 });
        Directory.CreateDirectory(SavePath + ".tmp");

        file.WriteSoon("data", new Settings { launches = 2 });
        Disk.Settle();
        Assert.Empty(logged);
        world.Tick();
        Assert.Contains("could not save", Assert.Single(logged));
        Assert.Equal(1, Open().Read<Settings>("data")!.launches);

        Directory.Delete(SavePath + ".tmp");
        file.CommitSoon();
        Disk.Settle();
        Assert.Equal(2, Open().Read<Settings>("data")!.launches);
    }

    [Fact]
    public void ContentMayLeaveFieldsOutButNotMisspellThem()
    {
        static Settings? Read(string text) => SaveText.Read<Settings>(text, "init", Format, "init.json");

        Assert.Null(Read(""));
        Assert.Equal(2, Read("""{"init": {"meows": {"Calico": 2}}}""")!.meows[Coat.Calico]);
        Assert.Contains("init.mews", Assert.Throws<ContentException>(() => Read("""{"init": {"mews": 1}}""")).Message);
        Assert.Equal(2, Assert.Throws<ContentException>(() => Read("{\n init }")).Location.Line);
    }

    [Fact]
    public void ConversionCarriesOverFieldsOfTheSameName()
    {
        var basket = (Basket)Format.Convert(new Ball { at = Vector3.One, Id = (4, 2) }, typeof(Basket));

        Assert.Equal((Vector3.One, (4, 2)), (basket.at, basket.Id));
        Assert.Empty(basket.toys);
    }

    private SaveFile Open() => new(SavePath, Format);

    private record struct Tag
    {
        public int kind, number;
    }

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
