using System.Security.Cryptography;
using System.Text;

namespace Purrlour.Game.VuvoFMK;

/// <summary>How far an icon has come. One that failed stays <see cref="LOADING"/> for the rest of the run.</summary>
public enum IconState { NOT_START, LOADING, READY }

/// <summary>An icon on the promotion server, and its copy on this device.</summary>
public sealed class CachedFile(string remote, string local) : LoadableItem
{
    private readonly List<Action<Art>> listeners = [];

    public CachedFile(string remote)
        : this(remote, Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(remote)))) { }

    public string remote { get; } = remote;

    public string local { get; } = local;

    public string localFile { get; } =
        Path.Combine(World.Current.Platform.DataFolder, LocalFileManager.CACHE_DIR + local);

    public Art? iconSpr { get; private set; }

    public IconState state { get; private set; }

    /// <summary>Hands over the picture now, or once it has been downloaded.</summary>
    public void GetIcon(Action<Art> onIcon)
    {
        if (iconSpr is not null)
        {
            onIcon(iconSpr);
            return;
        }

        listeners.Add(onIcon);
        if (state == IconState.NOT_START)
        {
            state = IconState.LOADING;
            DownloadManager.Instance.Add(this);
        }
    }

    public override void DoLoad() => WebRequest.Download(remote, localFile, OnDownloaded);

    /// <summary>Becomes ready if the local file is a whole image.</summary>
    internal bool LoadPicture()
    {
        iconSpr = BitmapArt.Decode(localFile);
        if (iconSpr is not null)
            state = IconState.READY;
        return iconSpr is not null;
    }

    private void OnDownloaded(WebRequest download)
    {
        if (download.Error is not null || !LoadPicture())
        {
            Log.Error($"could not download file {remote} : {download.Error ?? "not an image"}");
            LoadedInternal();
            if (File.Exists(localFile))
                File.Delete(localFile);
            return;
        }

        LoadedInternal();
        listeners.ForEach(listener => Guard.Run(listener, iconSpr!));
        listeners.Clear();
        LocalFileManager.Instance.Add(this);
    }
}
