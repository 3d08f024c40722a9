using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>The system's fonts, tried in a fixed order per script, rounded faces first.</summary>
public static class Fonts
{
    private static readonly Dictionary<Script, string[]> Families = new()
    {
        [Script.European] =
            ["Comfortaa", "Arial Rounded MT Bold", "Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"],
        [Script.Arabic] = ["Noto Sans Arabic", "Segoe UI", "Geeza Pro", "DejaVu Sans"],
        [Script.Korean] = ["NanumSquareRound", "Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        [Script.Japanese] = ["MotoyaLMaru", "Hiragino Maru Gothic ProN", "Noto Sans CJK JP", "Yu Gothic UI", "Meiryo"],
        [Script.SimplifiedChinese] = ["Yuanti SC", "Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"],
        [Script.TraditionalChinese] = ["Yuanti TC", "Noto Sans CJK TC", "Microsoft JhengHei UI", "PingFang TC"],
    };

    private static readonly HashSet<string> Square =
    [
        .. ((Script[])[Script.Korean, Script.Japanese, Script.SimplifiedChinese, Script.TraditionalChinese])
            .SelectMany(script => Families[script]),
    ];

    private static readonly ConcurrentDictionary<string, Lazy<Face?>> Opened = [];

    /// <summary>Opens every face that text may use on spare cores, for opening one takes a while the first time, and then
    /// shapes a first text, which readies the shaping library and its code; otherwise the first panel of labels waits.</summary>
    /// <returns>The opening, which a program that gives up waits for: leaving under it may crash the process.</returns>
    public static Task OpenAhead() => Task.Run(static () =>
    {
        Parallel.ForEach(Families.Values.SelectMany(static names => names).Distinct(), static family => Open(family));
        new TextBlock("Aa", new TextStyle(48), new Vector2(256, 64)).Dispose();
    });

    /// <summary>The characters of a text that no installed font can draw.</summary>
    public static IReadOnlyList<Rune> Missing(string text) =>
    [
        .. text.EnumerateRunes().Distinct().Where(rune =>
            !Rune.IsControl(rune) && Find(Scripts.Of(rune, Script.SimplifiedChinese), rune) is null),
    ];

    /// <summary>The first of a script's faces that has all the letters, so that a word keeps to one face.</summary>
    internal static Face? Covering(Script script, IEnumerable<Rune> letters) =>
        Installed(Families[script]).FirstOrDefault(face => letters.All(face.Has));

    /// <summary>Any face that has the character: the script's own, another script's, or the system's choice.</summary>
    internal static Face? Find(Script script, Rune rune)
    {
        IEnumerable<string> families = Families[script].Concat(Families.Values.SelectMany(names => names));
        return Installed(families).FirstOrDefault(face => face.Has(rune))
            ?? (SKFontManager.Default.MatchCharacter(rune.Value) is { } match ? Open(match.FamilyName) : null);
    }

    private static IEnumerable<Face> Installed(IEnumerable<string> families) => families.Select(Open).OfType<Face>();

    private static Face? Open(string family) =>
        Opened.GetOrAdd(family, name => new Lazy<Face?>(() => Face.Open(name, Square.Contains(name)))).Value;
}
