using System.Text.Json;

namespace Purrlour.Game;

public sealed partial class AudioManager
{
    public const string soundBasePath = MyAddressables.rootPath + "general/sounds";

    private const string TablePath = soundBasePath + "/soundsPath.json";

    // A clip that failed to load is kept as null, so that it is not tried at every play.
    private readonly Dictionary<SoundType, AudioClip?> myAudioClips = [];
    private Dictionary<string, string>? _soundPathDic;

    /// <summary>Clip addresses by sound name, in the language that was set when first needed.</summary>
    public Dictionary<string, string>? SoundPathDic =>
        _soundPathDic is { Count: > 0 } ? _soundPathDic : _soundPathDic = BuildTable();

    /// <summary>For tools that edit the content: writes the sound table.</summary>
    public static void CreateJson(SoundPathInfo info) => File.WriteAllText(
        Path.Combine(ContentFolder.Locate().Root, MyAddressables.InContent(TablePath)),
        JsonSerializer.Serialize(info, JsonContent.Options));

    public SoundPathInfo? ReadJson()
    {
        SoundPathInfo? info = JsonContent.Read<SoundPathInfo>(TablePath);
        if (info is null)
            Log.Error("声音路径数据没初始化");
        return info;
    }

    public bool HaveSoundType(SoundType soundType) => SoundPathDic?.ContainsKey(soundType.ToString()) == true;

    public AudioClip? GetAudioClip(SoundType soundType)
    {
        if (!myAudioClips.TryGetValue(soundType, out AudioClip? clip)
            && SoundPathDic?.GetValueOrDefault(soundType.ToString()) is { } address)
            myAudioClips[soundType] = clip = MyAddressables.Load<AudioClip>(address);

        if (clip is not null)
            World.Mixer?.Prepare(clip);
        return clip;
    }

    /// <summary>Lets go of every cached clip but the music that is playing.</summary>
    public void ReleaseClip()
    {
        foreach ((SoundType id, AudioClip? clip) in myAudioClips)
        {
            if (clip is not null && clip == musicAudioSource.Clip)
                continue;

            myAudioClips.Remove(id);
            clip?.Release();
            MyAddressables.Release(clip);
        }
    }

    private AudioClip? ClipOrWarning(SoundType id)
    {
        AudioClip? clip = GetAudioClip(id);
        if (clip is null)
            Log.Warning($"{id}声音不存在");
        return clip;
    }

    private Dictionary<string, string>? BuildTable()
    {
        if (ReadJson() is not { soundsPathDic_common: var table } info)
            return null;

        foreach ((string name, string address) in DontDestory.Iszh ? info.soundsPathDic_zh : info.soundsPathDic_en)
        {
            if (!table.TryAdd(name, address))
                Log.Error($"{TablePath}: {name} is listed both for all languages and for one");
        }

        World.Mixer?.Warm(World.Content, table.Values.Select(MyAddressables.InContent));
        return table;
    }
}
