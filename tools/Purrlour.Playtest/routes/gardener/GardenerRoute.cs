/*
 * Joins the garden and both spa parts into one visit, and lists the analytics names expected with
 * the second palm cleaned or skipped.
 */
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The gardener's whole visit from a new save, with every step or with the second palm skipped.</summary>
public sealed class GardenerRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.GardenerCat;

    public override string Name => "gardener";

    public override IReadOnlyList<Step> Steps { get; } =
        [.. GardenerGarden.Steps, .. GardenerSpaPalms.Steps, .. GardenerSpaCare.Steps];

    public override Step? Skip => GardenerSpaPalms.Skip;

    public override IReadOnlyList<string> Events { get; } = EventsWith(PalmEvents('二'));

    /// <summary>
    /// The skip button's one name replaces the second palm's four, giving 17 names instead of 20.
    /// </summary>
    public override IReadOnlyList<string> SkippingEvents { get; } = EventsWith(["跳过按钮点击次数"]);

    private static string[] EventsWith(string[] secondPalm) =>
    [
        "完成浇水的次数", "完成吃虫子的次数", "完成剪树枝的次数",
        "开始spa的次数", .. PalmEvents('一'), .. secondPalm,
        "完成清洁泡沫的次数", "完成滴精油的次数", "完成擦润爪膏的次数", "完成刷毛的次数",
        "完成剪指甲的次数", "完成指甲抛光的次数", "完成打磨指甲的次数",
        "完成喝茶的次数",
    ];

    /// <summary>
    /// Puts the palm's character into each name: '一' for the first, '二' for the second.
    /// </summary>
    private static string[] PalmEvents(char which) =>
        Array.ConvertAll(["擦脏污", "夹走杂物", "剪杂毛", "清除噶渣"], work => $"第{which}只手完成{work}的次数");
}
