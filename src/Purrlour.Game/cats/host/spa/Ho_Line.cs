/*
 * Runs one thread through both holes of an ear, one pass for each hole. StartGame gathers the
 * holes and ComeIn slides the thread in. OnTouchDragMoving then moves it freely until Lock, and
 * after that along its own line until PassedThrough. FinishHole resets it and either brings it in
 * again or, with no hole left, raises onWorkFin, on which Ho_LineGame starts the other ear or
 * ends.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A cleaning thread. Its tip locks in an earring hole that it comes near; from then on it goes only forward along its
/// own length, taking up the dirt as it passes, until its tail is through.
/// </summary>
public sealed class Ho_Line : DragHand
{
    /// <summary>How near a hole its tip must come to lock there.</summary>
    public const float LockDistance = 0.2f;

    public bool posLocked;
    public Node dirtyTf = null!, startTf = null!, endTf = null!;
    public Node? holeTf;
    public SortingGroup sg = null!;
    public List<Node> holes = [];
    public List<Node> dirties = [];
    public Vector3 lastPos;
    /// <summary>
    /// Index of the next piece to show; those before it in dirties are already visible. It only
    /// grows until Reset2Def.
    /// </summary>
    public int dirtyIdx;
    public bool audioPlaying;
    public readonly SoundType[] sounds = [Ho_Use_Line1, Ho_Use_Line2];

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (!posLocked)
        {
            base.OnTouchDragMoving(to);
            if (holes.Find(hole => Vector2.Distance(startTf.Position.XY(), hole.Position.XY()) < LockDistance) is { } near)
                Lock(near, to);
            return;
        }

        Vector2 d = (to - lastPos).XY();
        // Updated before the backward check, so a backward move is dropped and not owed by the
        // next forward one.
        lastPos = to;
        Vector2 v = (startTf.Position - endTf.Position).XY();
        float s = Vector2.Dot(d, v);
        if (s < 0)
            return;

        if (!audioPlaying)
        {
            audioPlaying = true;
            AudioManager.Instance.PlaySound(sounds[World.Random.Next(sounds.Length)], () => audioPlaying = false);
        }

        float length = v.Length();
        // Adds only the part of the finger's move that lies along the thread. With v = (0, -4) and
        // d = (3, -2), s is 8 and pos moves by (0, -2). The length check avoids dividing by zero.
        if (length > 0.00001f)
            pos += (v / length * (s / length)).WithZ(0);

        Node hole = holeTf!;
        // Relies on dirties running from lowest to highest: with the hole at y = 1, pieces show in
        // turn once below 0.5.
        while (dirtyIdx < dirties.Count && dirties[dirtyIdx].Position.Y < hole.Position.Y - 0.5f)
            dirties[dirtyIdx++].Show();

        if (endTf.Position.Y < hole.Position.Y)
            PassedThrough(hole);
    }

    /// <summary>Takes the holes of an ear's dirty front, and brings the thread in from the right.</summary>
    public void StartGame(Node dirty)
    {
        dirtyTf = dirty;
        holes = [dirty.Children[0], dirty.Children[1]];
        Node.Show();
        ComeIn();
    }

    public override void StartDelayHint() { }

    public override void StopDelayHint() { }

    public override void Reset2Def()
    {
        base.Reset2Def();
        posLocked = false;
        dirties.ForEach(piece => piece.Hide());
        dirtyIdx = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        startTf = Node.Child("start")!;
        endTf = Node.Child("end")!;
        sg = Node.Get<SortingGroup>()!;
        dirties = [.. Node.Child("line/dirty")!.Children.OrderBy(piece => piece.Position.Y)];
        dirties.ForEach(piece => piece.Hide());
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        lastPos = pos;
    }

    private void Lock(Node hole, Vector3 to)
    {
        holeTf = hole;
        posLocked = true;
        // Shifts the target by the gap between tip and hole, so that the tip lands on the hole.
        pos = (to.XY() + hole.Position.XY() - startTf.Position.XY()).WithZ(to.Z);
        Node.SetParent(HostCat_Spa.instance!.catHeadTf);
        sg.Order = 5;
        lastPos = pos;
    }

    private void PassedThrough(Node hole)
    {
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        holes.Remove(hole);
        // Drops the first four characters of the hole's name, so "hole1" would fade "zangwu1".
        hole.Parent!.Parent!.FindInChild<Sprite>($"zangwu{hole.Name[4..]}").TweenAlpha(0, 0.5f);
        Node.TweenY(-11 - SceneProperty.Instance.HalfScreenHeight_World, 0.3f).OnComplete(FinishHole);
    }

    private void FinishHole()
    {
        Reset2Def();
        // Lock put the thread under the head, so the parent must be restored before showLPos, a
        // local position, is applied.
        Node.SetParent(HostCat_Spa.instance!.Node.Child("xian"));
        Node.LocalPosition = showLPos;
        sg.Order = 0;
        if (holes.Count > 0)
        {
            ComeIn();
            return;
        }

        Node.Hide();
        onWorkFin?.Invoke();
    }

    private void ComeIn()
    {
        float halfWidth = SceneProperty.Instance.HalfScreenWidth_World;
        Node.SetLocalPosX(showLPos.X + halfWidth);
        // It can be touched only once it has arrived, so a drag cannot compete with the slide.
        Travel(Node.TweenLocalX(showLPos.X, 0.4f, Ease.OutBack).OnComplete(() => SetCanTouch(true)));
    }
}
