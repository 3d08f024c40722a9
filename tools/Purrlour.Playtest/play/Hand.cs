namespace Purrlour.Playtest;

/// <summary>The mouse in a steady hand: the scripted player's only way of acting. It works in screen pixels.</summary>
public sealed class Hand(Playthrough game)
{
    /// <summary>Pixels a tick: across the picture in a second and a half.</summary>
    public const float Speed = 22;

    private const int TicksOfATap = 4;

    public Vector2 Position { get; private set; } = Screen.Size / 2;

    private Input Input => game.World.Input;

    /// <summary>Spends one tick moving towards a point, as far as the picture's edge allows.</summary>
    public void StepTowards(Vector2 point, float speed = Speed)
    {
        Vector2 way = Screen.Clamp(point) - Position;
        Position = way.Length() <= speed ? Screen.Clamp(point) : Position + Vector2.Normalize(way) * speed;
        Input.Move(Input.Mouse, Position);
        game.Tick();
    }

    public void MoveTo(Vector2 point, float speed = Speed)
    {
        if (Screen.Clamp(point) != point)
            throw game.Failure($"{point} is outside the picture");
        do
            StepTowards(point, speed);
        while (Position != point);
    }

    public void Press()
    {
        Input.Press(Input.Mouse, Position);
        game.Tick();
    }

    public void Release()
    {
        Input.Release(Input.Mouse);
        game.Tick();
    }

    public void Tap(Vector2 point)
    {
        MoveTo(point);
        Press();
        for (int i = 0; i < TicksOfATap; i++)
            game.Tick();
        Release();
    }

    /// <summary>Drags and comes to rest before letting go, so that nothing is flung.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Press();
        MoveTo(to);
        for (int i = 0; i < TicksOfATap; i++)
            game.Tick();
        Release();
    }

    public void TurnWheel(float notches)
    {
        Input.Scroll(new Vector2(0, notches));
        game.Tick();
    }
}
