using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>The artist's whole visit: the studio's two games, then the manicure of both claws.</summary>
public sealed class ArtistRoute : CatRoute
{
    public override MiniGameType Cat => MiniGameType.ArtistCat;

    public override string Name => "artist";

    public override IReadOnlyList<Step> Steps { get; } = [.. ArtistStudio.Steps, .. ArtistSpa.Steps];

    public override IReadOnlyList<string> Events { get; } =
    [
        "完成拼图的次数", "完成画画的次数",
        "开始spa的次数", "完成选美甲的次数", "完成卸甲油的次数", "完成剪指甲的次数", "完成指甲抛光的次数",
        "完成打磨指甲的次数", "完成涂甲油的次数", "完成贴装饰的次数", "完成涂透明甲油的次数", "完成烤灯的次数",
        "完成喝茶的次数",
    ];
}
