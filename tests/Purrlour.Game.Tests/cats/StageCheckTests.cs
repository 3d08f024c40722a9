/*
 * The real content folder is laid under an in-memory copy, its hall table is altered by a line,
 * and the content check must report just that damage. Rows are found and edited as text, which
 * relies on each row keeping its id and load path on one line. Only the configuration folder is
 * checked.
 */
using System.Text.RegularExpressions;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The check that holds each controller's config ids to the rows of the hall's table.</summary>
public sealed class StageCheckTests
{
    private const string Table = "general/config/binary/HallRoomConfig.bytes";

    [Theory]
    [InlineData("5024", "gardener/end/end.prefab", "no row for GardenerCatCare.baseId_end 5024")]
    [InlineData("5024", "gardener/gardener.prefab", "the template of GardenerCatCare.baseId_end 5024, gardener/gardener.prefab, has no stage on its root")]
    [InlineData("5021", "gardener/spa/spa.prefab", "the template of GardenerCatCare.baseId_ctrl 5021, gardener/spa/spa.prefab, has no GardenerCatCare on its root")]
    public void ItFindsAnIdWithoutItsRowOrItsStage(string id, string loadPath, string finding)
    {
        var files = new MemoryContent(ContentFolder.Locate());
        string[] rows = files.Read(Table)!.Split('\n');
        // Single fails the test at once if the id matches no row or several, so a wrong row is
        // never edited.
        string row = rows.Single(line => line.Contains($"\"baseId\": {id}", StringComparison.Ordinal));
        // The expected finding chooses the damage: one that starts with "no row" blanks the line,
        // any other keeps the row but points its loadPath at another template.
        string changed = finding.StartsWith("no row", StringComparison.Ordinal)
            ? ""
            : Regex.Replace(row, "\"loadPath\": \"[^\"]*\"", $"\"loadPath\": \"{loadPath}\"");
        files[Table] = string.Join('\n', rows.Select(line => line == row ? changed : line));

        List<string> problems = ContentCheck.Problems(files, "general/config");
        Assert.Equal($"{Table}: {finding}", Assert.Single(problems));
    }

    /// <summary>
    /// Dropping all the rows under gardener/ takes the controller's row along with those of its
    /// stages. The missing stage ids are then not reported, unlike in the case above where the
    /// controller's row remains.
    /// </summary>
    [Fact]
    public void ACatWhoseControllerHasNoRowIsNotFiledAndLeftBe()
    {
        var files = new MemoryContent(ContentFolder.Locate());
        string[] rows = files.Read(Table)!.Split('\n');
        files[Table] = string.Join('\n', rows.Where(line => !line.Contains("\"loadPath\": \"gardener/", StringComparison.Ordinal)));

        Assert.Empty(ContentCheck.Problems(files, "general/config"));
    }
}
