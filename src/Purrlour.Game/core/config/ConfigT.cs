namespace Purrlour.Game;

/// <summary>Reads a table of id rows without keeping it.</summary>
public static class ConfigT
{
    public static List<ConfigModel> GetConfigDats<T>(string loadPath) where T : ConfigModel =>
        [.. ConfigManager.GetConfigDats<T>(loadPath).Cast<ConfigModel>()];
}
