/*
 * Checks the language files: the panel's list and the folder must agree, and ContentCheck must
 * report a text that is missing, blank, unknown or not drawable.
 */
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class LanguageCheckTests
{
    private const string Folder = "general/config/binary/langs/", English = $"{Folder}en-lang.json";

    /// <summary>
    /// Comparing both lists sorted catches a language without a file as well as a file without a
    /// language.
    /// </summary>
    [Fact]
    public void EveryLanguageOfThePanelHasItsFile() => Assert.Equal(
        UI_SetLangPanel.supportedLangs.Select(lang => $"{Folder}{lang}-lang.json").Order(),
        ContentFolder.Locate().Addresses.Where(address => address.StartsWith(Folder, StringComparison.Ordinal))
            .Order());

    [Theory]
    [InlineData("\"playBtn\": \"Play\",", "", "en-lang.json: 'playBtn' has no text")]
    [InlineData("\"Play\"", "\" \"", "en-lang.json:10: 'playBtn' has no text")]
    [InlineData("\"Play\",", "\"Play\",\n  \"PlayBtn\": \"Go\",", "en-lang.json:11: 'PlayBtn' is not a LocalizationKey")]
    [InlineData("\"Play\"", "\"Play\U0010FFFD\"", "en-lang.json:10: 'playBtn' has U+10FFFD, which no font draws")]
    public void ItFindsWhatIsWrong(string sound, string broken, string finding)
    {
        var files = new MemoryContent { [English] = ContentFolder.Locate().Read(English)!.Replace(sound, broken) };
        Assert.EndsWith(finding, Assert.Single(ContentCheck.Problems(files)));
    }
}
