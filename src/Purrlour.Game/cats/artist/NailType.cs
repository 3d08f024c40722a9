namespace Purrlour.Game.Artist;

/// <summary>The nail design chosen in the book; the names are also those of the book's buttons.</summary>
public enum NailType
{
    none = 0,
    yellow = 1,
    pink = 2,
    purple = 3,
    blue = 4,
}
