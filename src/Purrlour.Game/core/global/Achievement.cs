/*
 * Names the goals passed to AchievementManager.StoreAchievement, whose body is empty, so passing
 * one there records nothing.
 */
namespace Purrlour.Game;

/// <summary>What a player can achieve.</summary>
public enum Achievement
{
    ACH_Lofi_Garden,
    ACH_Lofi_StarCat,
    ACH_Lofi_Fisher,
    ACH_Lofi_Painter,
    ACH_Lofi_Coder,
    ACH_Lofi_Owner,
    ACH_Lofi_Traveller,
    ACH_Lofi_Astronomy,
    ACH_Lofi_15mins,
    ACH_Lofi_60mins,
    ACH_Idle_1min,
    ACH_High_Five,
}
