/*
 * Gives touch tests a camera rig and helpers that turn world points into finger input. Press, Move
 * and Lift each run one tick after changing the input, so their effect can be checked on return. A
 * pressed finger stays down until Lift, and notes stay in Heard until ExpectHeard clears them.
 */
namespace Purrlour.Game.Tests;

/// <summary>A world with cameras and the dispatcher, and fingers that are given world points.</summary>
public abstract class TouchTest : GameTest
{
    protected TouchTest()
    {
        Files["box.svg"] = "<svg><path d='M-200-100h400v200h-400z'/></svg>";
        Files["box.clips"] = "clip idle 1 loop\nclip a 1\nclip b 1";
        Cam = Instantiate("""
            cam
              +Camera
              +TouchFrame
              +MoveCam
              +PointerRouter
              ui
                +Camera priority=-1
            """);
    }

    protected Node Cam { get; }

    /// <summary>What listeners have noted, in order.</summary>
    protected List<string> Heard { get; } = [];

    protected static int SoundsPlaying =>
        AudioManager.Instance.SourceItems.Count(item => item.Node.Get<AudioSource>()!.IsPlaying);

    /// <summary>
    /// The tick lets the new components run before the test touches them. Inactive nodes are
    /// searched too, so a template may start switched off.
    /// </summary>
    protected T Start<T>(string template) where T : Component
    {
        Node node = Instantiate(template);
        Tick();
        return node.GetBelow<T>(includeInactive: true)!;
    }

    protected void Press(float x, float y, int finger = 0)
    {
        World.Input.Press(finger, OnScreen(x, y));
        Tick();
    }

    protected void Move(float x, float y, int finger = 0)
    {
        World.Input.Move(finger, OnScreen(x, y));
        Tick();
    }

    protected void Lift(int finger = 0)
    {
        World.Input.Release(finger);
        Tick();
    }

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Lift();
    }

    protected Action Note(string what) => () => Heard.Add(what);

    /// <summary>Asserts what has been noted since the last time.</summary>
    protected void ExpectHeard(params string[] notes)
    {
        Assert.Equal(notes, Heard);
        Heard.Clear();
    }

    /// <summary>
    /// Converts through the main camera as it stands now, so the same point gives other pixels once
    /// the camera has moved.
    /// </summary>
    private static Vector2 OnScreen(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0));
}
