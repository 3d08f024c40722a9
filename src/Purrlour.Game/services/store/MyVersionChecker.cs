/*
 * Fetches the store's record of the game, takes the version out of its text with a regular
 * expression and saves it; separately, shows an alert that leads to the store page. The two halves
 * do not call each other: GetVersion only stores the value, and RemindUpdate does not look at it.
 */
using System.Text.RegularExpressions;
using Purrlour.Game.ZumiFWK.Utils;

namespace Purrlour.Game;

/// <summary>Looks up the version in the store, and reminds the player to update.</summary>
public static partial class MyVersionChecker
{
    [GeneratedRegex("\"version\":\"([^\"]+)\"")]
    private static partial Regex VersionField { get; }

    /// <summary>The boot's hook. The game makes no check.</summary>
    public static void CheckVersion() { }

    public static void HintNewVersion() { }

    public static IEnumerator<Wait> GetVersion()
    {
        var lookup =
            WebRequest.GetText($"{ServiceSettings.Current.LookupHost}/lookup?id={MyConst.MyGameId.platformID}");
        yield return lookup;

        // Without a match the group's value is empty, and the saved version stays as it was.
        string version = VersionField.Match(lookup.Text).Groups[1].Value;
        Log.Info($"store version-----{version}");
        if (version.Length > 0)
        {
            SaveManager.Instance.DataInfo.storeVersion_ios = version;
            SaveManager.Instance.SaveMyDataInfo();
        }
    }

    public static void RemindUpdate()
    {
        AlertData dialog = DontDestory.Iszh ? ZumiUtils.newVersionZh : ZumiUtils.newVersionEn;
        dialog.Show(code =>
        {
            if (code == MyAlert.ios_confirm)
                StoreLinks.Open(StoreLinks.IosPage);
        });
    }
}
