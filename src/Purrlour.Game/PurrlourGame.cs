namespace Purrlour.Game;

/// <summary>The game's way in, the same for every host.</summary>
public static class PurrlourGame
{
    /// <summary>Puts the game's one scene into an empty world. The boot follows on its first tick.</summary>
    public static void Start(World world) => world.Content.Load<Template>("main.prefab").Instantiate();
}
