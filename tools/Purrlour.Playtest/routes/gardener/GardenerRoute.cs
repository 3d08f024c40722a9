using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The gardener's whole visit from a new save, with every step or with the second palm skipped.</summary>
public static class GardenerRoute
{
    private static readonly Step[] Steps =
        [.. GardenerGarden.Steps, .. GardenerSpaPalms.Steps, .. GardenerSpaCare.Steps];

    public static Visit Visit { get; } = new(MiniGameType.GardenerCat, Steps, GardenerSpaPalms.Skip);

    public static void Play(Player player) => Play(player, Steps, secondPalm: PalmEvents('二'));

    public static void PlaySkipping(Player player) =>
        Play(player, [GardenerSpaPalms.Skip, .. Steps], secondPalm: ["跳过按钮点击次数"]);

    private static void Play(Player player, Step[] steps, string[] secondPalm)
    {
        player.LaunchToHall();
        player.PlayVisit(MiniGameType.GardenerCat, steps,
        [
            "完成浇水的次数", "完成吃虫子的次数", "完成剪树枝的次数",
            "开始spa的次数", .. PalmEvents('一'), .. secondPalm,
            "完成清洁泡沫的次数", "完成滴精油的次数", "完成擦润爪膏的次数", "完成刷毛的次数",
            "完成剪指甲的次数", "完成指甲抛光的次数", "完成打磨指甲的次数",
            "完成喝茶的次数",
        ]);
    }

    private static string[] PalmEvents(char which) =>
        Array.ConvertAll(["擦脏污", "夹走杂物", "剪杂毛", "清除噶渣"], work => $"第{which}只手完成{work}的次数");
}
