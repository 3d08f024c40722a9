/*
 * Reads a comma-separated table of apps on first use and answers lookups by app name from the list
 * it keeps. Each lookup goes through AllAppDetails, which calls ReadTable while the list is empty,
 * so no set-up call is needed, but the first lookup pays for the read and can throw.
 */
namespace Purrlour.Game;

/// <summary>Another app, with its page in each store.</summary>
public sealed record AppDetail(string appName, string link_ios, string link_google);

/// <summary>The table of other apps' store links.</summary>
public sealed class AppDetailsCtrl : MonoSingleton<AppDetailsCtrl>
{
    private const string Address = "AppDetails/appDetails.csv";

    private List<AppDetail> _allAppDetails = [];

    /// <exception cref="ContentException">The table is malformed.</exception>
    public List<AppDetail> AllAppDetails => _allAppDetails is [] ? _allAppDetails = ReadTable() : _allAppDetails;

    public AppDetail? GetAppDetail(string appName) => AllAppDetails.Find(app => app.appName == appName);

    public string? GetNowPlatformLink(string appName) => GetAppDetail(appName)?.link_google;

    private List<AppDetail> ReadTable()
    {
        string[][] rows = [.. World.Content.ReadText(Address).Split('\n').Select(line => line.Trim('\r').Split(','))];
        int name = Column("name"), ios = Column("ios"), android = Column("android");
        var apps = new List<AppDetail>();
        foreach ((int line, string[] row) in rows.Index().Skip(1))
        {
            // A newline at the end of the text leaves one empty field after the split.
            if (row is [""])
                continue;
            if (row.Length < rows[0].Length)
                throw new SourceLocation(Address, line + 1).Error($"'{row[0]}' has fewer fields than the header");
            apps.Add(new AppDetail(row[name].Trim('"'), row[ios].Trim('"'), row[android].Trim('"')));
        }

        return apps;

        int Column(string title) => Array.IndexOf(rows[0], title) is var column and >= 0
            ? column
            : throw new SourceLocation(Address, 1).Error($"there is no column '{title}'");
    }
}
