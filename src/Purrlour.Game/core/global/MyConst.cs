/*
 * Gathers values fixed at compile time, plus one that is not: MyGameId asks
 * ServiceSettings.Current at each read. Assemblies that use the constants hold copies, so they
 * need rebuilding after a change.
 */
namespace Purrlour.Game;

/// <summary>Constants that the whole game shares.</summary>
public static class MyConst
{
    public const int DragAddSorting = 200;
    public const float dragScale = 1.2f;
    public const float handHoldRotate = 15;
    public const string MY_ResourcesPath = "";
    public const string imageFileExtension = ".png";
    public const int voicePlayLimitTimes = 3;

    // Config ids
    public const int coin = 4001;
    public const int coinPs = 4002;
    public const int hintHand = 4003;
    public const int loading = 4005;
    public const int fillLoad = 4006;

    public static MyID MyGameId => ServiceSettings.Current.GameId;
}
