namespace Purrlour.Game;

/// <summary>Marks a scene as loaded. It does nothing.</summary>
public sealed class SceneLoaded : Component;
