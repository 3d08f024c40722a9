using static Purrlour.Game.Achievement;
using static Purrlour.Game.MiniGameType;
using static Purrlour.Game.SoundType;

namespace Purrlour.Game;

/// <summary>What the hall and the gallery know of a cat.</summary>
/// <param name="ControllerId">The config id of its <see cref="CatCareBase"/>.</param>
/// <param name="Word">What analytics events call it.</param>
/// <param name="Voice">What it says when it is pressed in the hall.</param>
public sealed record CatInfo(
    MiniGameType Type, int ControllerId, string Word, Achievement Achievement, SoundType Voice, SoundType LofiMusic)
{
    /// <summary>In the play order.</summary>
    public static IReadOnlyList<CatInfo> All { get; } =
    [
        new(GardenerCat, 5021, "花园猫", ACH_Lofi_Garden, miao7, windBlowLeaves),
        new(StarCat, 5200, "明星猫", ACH_Lofi_StarCat, gallery_cat2, ps_58lofi),
        new(FisherCat, 5028, "渔夫猫", ACH_Lofi_Fisher, gallery_cat4, d66_fisherCatLofi),
        new(ArtistCat, 5025, "画家猫", ACH_Lofi_Painter, miao8, rainy),
        new(CoderCat, 5300, "程序猫", ACH_Lofi_Coder, gallery_cat3, cc_lofi),
        new(HostCat, 5031, "主理猫", ACH_Lofi_Owner, gallery_cat6, e49_hostCatLofi_bgm),
        new(TravelerCat, 5034, "旅行家猫", ACH_Lofi_Traveller, gallery_cat8, f78_travelerCatLofi) { SceneWord = "旅行猫" },
        new(AstronomyCat, 5100, "天文猫", ACH_Lofi_Astronomy, gallery_cat7, astronomyCat_lofiBG),
    ];

    /// <summary>What the events of its lofi scene call it.</summary>
    public string SceneWord { get; private init; } = Word;

    public static CatInfo? Of(MiniGameType type) => All.FirstOrDefault(cat => cat.Type == type);

    public static bool IsPlayed(MiniGameType type) => SaveManager.Instance.DataInfo.playedMiniGame.Contains(type);
}
