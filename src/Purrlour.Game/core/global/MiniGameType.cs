namespace Purrlour.Game;

/// <summary>The eight cats. <see cref="StarCat"/> is the popstar.</summary>
public enum MiniGameType
{
    none,
    GardenerCat,
    ArtistCat,
    FisherCat,
    HostCat,
    AstronomyCat,
    TravelerCat,
    StarCat,
    CoderCat,
}
