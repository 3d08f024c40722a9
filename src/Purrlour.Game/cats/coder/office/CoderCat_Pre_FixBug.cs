using System.Globalization;

namespace Purrlour.Game.Coder;

/// <summary>
/// Four lines of code, each showing another's picture. A tap on a line opens the pop-up of pictures beside it; a line
/// shows a wrong mark while it is wrong, and when every line is right the puzzle is done. After 5 s with nothing
/// done, a circle points at the first wrong line.
/// </summary>
public sealed class CoderCat_Pre_FixBug : Component
{
    private const float HintAfterSeconds = 5;

    public Action? onWorkFin;
    public string[] spotNames = [];
    public Sprite[] items = [];
    public Dictionary<Sprite, int> dict = [];
    public float Speed;
    public int count;
    public Routine? checkCor;
    public float lastActive;
    public bool canHint;
    public Node[] hintTs = [];
    public Node hintCircle = null!;
    public Art?[] sprs = new Art?[4];
    public CoderCat_Pre_FixBugOptions options = null!;
    public TouchItem? current;

    private readonly TouchItem[] lines = new TouchItem[4];

    private float Now => World.Clock.Time;

    public void StartGame()
    {
        lastActive = Now;
        canHint = true;
    }

    /// <summary>The number at the end of a line's or a choice's name.</summary>
    public static int NumberOf(Node node) => int.Parse(node.Name.AsSpan(1), CultureInfo.InvariantCulture);

    protected override void OnCreate() => Speed = 4;

    protected override void OnStart()
    {
        hintCircle = Node.Children.First(child => child.Name == "ClickHint");
        hintCircle.Hide();
        spotNames = new string[4];
        items = new Sprite[4];
        dict = [];

        options = Node.FindInChild<CoderCat_Pre_FixBugOptions>("options");
        options.OnChosen += Choose;

        for (int i = 1; i <= 4; i++)
        {
            TouchItem line = Node.FindInChild<TouchItem>("t" + i);
            lines[i - 1] = line;
            items[i - 1] = line.Node.Get<Sprite>()!;
            sprs[i - 1] = items[i - 1].Art;
            line.MyOnTouchDown += () => Open(line);
        }

        Scramble(World.Random.Next(1, 4));
        lastActive = Now;
    }

    protected override void OnTick()
    {
        if (!canHint || options.Node.Active || Now - lastActive <= HintAfterSeconds)
            return;

        lastActive = Now;
        if (Marks().FirstOrDefault(mark => mark.Active) is { } wrong)
        {
            hintCircle.SetPosXY(wrong.Position.XY());
            hintCircle.Show();
        }
    }

    /// <summary>Two swapped pairs: line 1 and line a+1, and the other two, so that no line starts right.</summary>
    private void Scramble(int a)
    {
        int[] shown = new int[4];
        (shown[0], shown[a]) = (a, 0);
        int[] rest = [.. Enumerable.Range(1, 3).Where(line => line != a)];
        (shown[rest[0]], shown[rest[1]]) = (rest[1], rest[0]);
        for (int i = 0; i < 4; i++)
        {
            dict[items[i]] = shown[i];
            items[i].Art = sprs[shown[i]];
        }
    }

    private void Open(TouchItem line)
    {
        current = line;
        options.Show(line.localPos);
        lastActive = Now;
        hintCircle.KillTweens();
        hintCircle.Hide();
    }

    private void Choose(int picture)
    {
        lastActive = Now;
        if (current is null)
            return;

        Sprite shows = current.Node.Get<Sprite>()!;
        shows.Art = sprs[picture - 1];
        dict[shows] = picture - 1;

        int k = NumberOf(current.Node);
        bool isRight = k == dict[shows] + 1;
        Mark(k).Active = !isRight;
        if (!isRight)
            return;

        AudioManager.Instance.PlaySound(SoundType.cc04_correct);
        if (Marks().All(mark => !mark.Active))
        {
            canHint = false;
            foreach (TouchItem line in lines)
                line.SetCanTouch(false);
            onWorkFin?.Invoke();
        }
    }

    private Node Mark(int line) => Node.Children.First(child => child.Name == "w" + line);

    private IEnumerable<Node> Marks() => Enumerable.Range(1, 4).Select(Mark);
}

/// <summary>The pop-up of the four pictures. A tap outside it, once it has been open a second, closes it.</summary>
public sealed class CoderCat_Pre_FixBugOptions : Component
{
    private const float Below = 2.2f, Lowest = -3.6f, HalfWidth = 2.43f, HalfHeight = 1.96f, Settle = 1;

    public Node selectedTf = null!;
    public Sprite selectedSpr = null!;
    public Action<int>? OnChosen;
    public float stamp;

    public void Show(Vector3 at)
    {
        Node.Show();
        Node.SetLocalPosX(at.X);
        Node.SetLocalPosY(at.Y - Below < Lowest ? at.Y + Below : at.Y - Below);
        stamp = World.Clock.Time;
    }

    public void HandleMouseEvent(Node target, int status)
    {
        switch (status)
        {
            case 1:
                selectedTf.SetLocalPosY(target.LocalPosition.Y);
                selectedSpr.SetColorA(1);
                break;
            case -1:
                selectedSpr.SetColorA(0);
                break;
            case 0:
                Node.Hide();
                OnChosen?.Invoke(CoderCat_Pre_FixBug.NumberOf(target));
                break;
        }
    }

    protected override void OnStart()
    {
        selectedTf = Node.Children[0];
        selectedSpr = selectedTf.Get<Sprite>()!;
        selectedSpr.SetColorA(0);
        for (int i = 1; i <= 4; i++)
            Node.Children[i].Get<CoderCat_Pre_FixBugOption>()!.OnMouseEvent += HandleMouseEvent;
    }

    protected override void OnTick()
    {
        if (World.Clock.Time - stamp < Settle || TapPoint() is not { } screenPoint)
            return;

        Vector2 world = SceneProperty.Instance.MainCam.ScreenToWorld(screenPoint);
        Vector3 local = Node.PointFromWorld(world.WithZ(Node.Position.Z));
        if (MathF.Abs(local.X) > HalfWidth || MathF.Abs(local.Y) > HalfHeight)
            Node.Hide();
    }

    /// <summary>Where the mouse button was let go this frame, else where the first finger on the glass is.</summary>
    private Vector2? TapPoint()
    {
        ReadOnlySpan<Touch> touches = World.Input.Touches;
        foreach (Touch touch in touches)
        {
            if (touch.Finger == Input.Mouse && touch.Phase == TouchPhase.Ended)
                return touch.Position;
        }

        foreach (Touch touch in touches)
        {
            if (touch.Finger != Input.Mouse)
                return touch.Position;
        }

        return null;
    }
}

/// <summary>One picture in the pop-up. It tells the pop-up when the mouse comes over it, leaves it, or taps it.</summary>
public sealed class CoderCat_Pre_FixBugOption : TouchItem, IHoverable
{
    public Action<Node, int>? OnMouseEvent;

    void IHoverable.OnHoverEnter() => OnMouseEvent?.Invoke(Node, 1);

    void IHoverable.OnHoverLeave() => OnMouseEvent?.Invoke(Node, -1);

    protected override void OnStart() => MyOnTouchClick += () => OnMouseEvent?.Invoke(Node, 0);
}
