namespace Purrlour.Game;

/// <summary>Saves a picture of the screen among the player's files, before its first frame.</summary>
public sealed class ScreenShotToPng : Component
{
    protected override void OnStart()
    {
        Directory.CreateDirectory(World.Platform.DataFolder);
        using var renderer = new Renderer(World);
        renderer.SavePng(World.Platform.DataFolder + "/Screenshot.png");
    }
}
