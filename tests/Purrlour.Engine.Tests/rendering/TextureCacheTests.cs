using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class TextureCacheTests
{
    // 2048 by 2048 pixels at scale 1: 16 MB each, so eleven of them are over the budget.
    private static readonly Art[] Backdrops = [.. Enumerable.Range(0, 11).Select(_ => new Backdrop())];

    [Fact]
    public void OverItsBudgetTheCacheLetsGoOfWhatWasDrawnLongestAgoAndKeepsWhatIsOnShow()
    {
        using var cache = new TextureCache(device: null);
        for (int i = 0; i < Backdrops.Length; i++)
        {
            cache.BeginFrame(1);
            _ = cache.Get(Backdrops[i], 1).Image;
        }

        cache.BeginFrame(1);
        _ = cache.Get(Backdrops[^1], 1).Image;
        Assert.True(cache.HeldBytes > TextureCache.BudgetBytes);

        cache.Sweep();
        Assert.True(cache.HeldBytes <= TextureCache.BudgetBytes);

        // The first one drawn is gone and is made again when it is drawn; the last one is still the same texture.
        Texture last = cache.Get(Backdrops[^1], 1);
        Assert.True(last.IsReady);
        Assert.False(cache.Get(Backdrops[0], 1).IsReady);
    }

    [Fact]
    public void ArtThatFitsIsNotLetGo()
    {
        using var cache = new TextureCache(device: null);
        cache.BeginFrame(1);
        Texture texture = cache.Get(Backdrops[0], 1);
        _ = texture.Image;
        for (int i = 0; i < 10; i++)
            cache.BeginFrame(1);

        cache.Sweep();
        Assert.True(texture.IsReady);
        Assert.Same(texture, cache.Get(Backdrops[0], 1));
    }

    private sealed class Backdrop : Art
    {
        public override SKRect Bounds => new(0, 0, 2046, 2046);

        public override void Paint(SKCanvas canvas) => canvas.Clear(SKColors.Teal);
    }
}
