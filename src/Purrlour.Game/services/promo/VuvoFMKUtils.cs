namespace Purrlour.Game.VuvoFMK;

/// <summary>The start-up of the second framework's icon cache.</summary>
public static class VuvoFMKUtils
{
    public static void Init() => LocalFileManager.Instance.DoInit();
}
