/*
 * Checks how MyAddressables and the world's content store share one object per address, count
 * references to it and report loads that fail. One test works on the test's own Files, the other
 * on a world whose source throws on each read.
 */
namespace Purrlour.Game.Tests;

public sealed class AssetTests : GameTest
{
    [Fact]
    public void AnAssetIsUnloadedWithItsLastReferenceAndAFailedLoadDoesNotCallBack()
    {
        Files["a.txt"] = "a";
        TextAsset? first = MyAddressables.Load<TextAsset>(MyAddressables.rootPath + "a.txt"), second = null;
        MyAddressables.LoadAsync<TextAsset>("a.txt", asset => second = asset);
        // If the failed load did call back, second would turn null and the checks below would
        // break.
        MyAddressables.LoadAsync<TextAsset>("b.txt", asset => second = null);
        Pass(1);
        ExpectLog("Asset for Assets/GameResources/b.txt failed to load.");
        ExpectLog("b.txt: no such file");

        MyAddressables.Release(first);
        // Both loads hold a reference to the one object, so it outlives the first release.
        // Content.Load must not add a reference, or the second release would leave it loaded.
        Assert.Same(second, World.Content.Load<TextAsset>("a.txt"));
        MyAddressables.Release(second);
        Assert.NotSame(second, World.Content.Load<TextAsset>("a.txt"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsAFailedLoad()
    {
        using var world = new World(new ContentStore(new BadDisk()), Platform);
        world.Logged += Logged.Add;

        Assert.Null(MyAddressables.LoadAsync<Template>("a.prefab").Result);
        ExpectLog("bad sector");
    }

    private sealed class BadDisk : IContentSource
    {
        public IEnumerable<string> Addresses => [];

        public string Read(string address) => throw new IOException("bad sector");
    }
}
