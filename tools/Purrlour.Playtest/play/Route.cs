namespace Purrlour.Playtest;

/// <summary>
/// A way through the game. It is handed a player at a new save, and launches the game when it is ready to.
/// </summary>
public sealed record Route(string Name, Action<Player> Play)
{
    /// <summary>Plays the route without a window, and returns what the player did.</summary>
    /// <exception cref="PlayFailure">The player could not finish.</exception>
    public IReadOnlyList<Chapter> Run(int seed = 1)
    {
        using var game = new Playthrough(seed);
        var player = new Player(game);
        Play(player);
        return player.Chapters;
    }
}
