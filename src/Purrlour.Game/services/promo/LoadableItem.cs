namespace Purrlour.Game.VuvoFMK;

/// <summary>Something that the <see cref="DownloadManager"/> can fetch.</summary>
public abstract class LoadableItem
{
    /// <summary>Raised when the download has ended, well or badly.</summary>
    public event Action<LoadableItem>? OnLoaded;

    public abstract void DoLoad();

    protected void LoadedInternal() => OnLoaded?.Invoke(this);
}
