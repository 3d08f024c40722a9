/*
 * LocalizationConfig looks texts up by these members, finds a member from its name, and shows that
 * name when the current language has no text for it. Renaming a member therefore needs the same
 * change in the language files.
 */
namespace Purrlour.Game;

/// <summary>The game's texts. A member's name is its key in the language files.</summary>
public enum LocalizationKey
{
    RateThisGame_title = 0, RateThisGame_detail = 1, RateThisGame_remindMeLater = 2, RateThisGame_rateItNow = 3,
    /// <summary>
    /// The value 4 is unassigned.
    /// </summary>
    connectError_title = 5, connectError_detail = 6, connectError_ok = 7,
    thanksForPlaying = 8, playBtn = 9, optionBtn = 10, langBtn = 11, exitBtn = 12,
    sound_title = 13, music_title = 14, windowed_title = 15,
    credits = 16, designedBy = 17, art = 18, programming = 19, music = 20, consulting = 21, studio = 22,
    language_code = 23, galleryBtn = 24, animation = 25,
    galleryTitle_GardenerCat = 26, galleryTitle_ArtistCat = 27, seleRoom_unlockHint = 28,
    galleryTitle_FisherCat = 29, galleryTitle_HostCat = 30, galleryTitle_AstronomyCat = 31,
    galleryTitle_TravelerCat = 32, galleryTitle_StarCat = 33, galleryTitle_CoderCat = 34,
}
