/*
 * Drives one dragged tool through two phases, told apart by isPaintPhase. While combing, each drag
 * strikes flakes off touxies, and the last one calls TurnOver, which flips the tool and opens the
 * paint phase. From then on the drag only keeps the stroke sound going: touch down and up switch
 * paint.canuse, and paint reports through onPaintFin to Painted, which raises onWorkFin.
 * TryAnother points paint at the second area and goes back to combing, so onWorkFin comes once for
 * each area. The paint field must be set before Prepare, which finds the flakes beside it and
 * subscribes to it.
 */
namespace Purrlour.Game.Coder;

/// <summary>
/// The double tool for the scalp: turned on its side it combs the flakes off an area, then turned over it paints the
/// ointment on it. It does so for two areas.
/// </summary>
public sealed class CoderCat_Spa_PaintHand : DragHand
{
    private const float FlakeRotation = -72, FlipSeconds = 0.5f, FlakeRay = 0.1f;

    public QXCustomSpriteRender paint = null!;
    /// <summary>
    /// 0 means that no stroke sound is playing. The callback in PlayStroke clears it when a sound
    /// ends, and a drag in the paint phase then starts the next.
    /// </summary>
    public int audioId;
    public bool isPaintPhase;
    public Collider col = null!;
    /// <summary>
    /// The angle at which the tool now rests, -72 for combing and 0 for painting. The hint rocks
    /// around it and StopDelayHint returns to it, so it has to change with every flip.
    /// </summary>
    public float currentRotation;
    public List<Node> touxies = [];
    public SoundType[] randomSds = [SoundType.cc50_1, SoundType.cc50_2, SoundType.cc50_3];

    private Node Head => Node.FindInChild("1bizi2");

    /// <summary>
    /// The base start is put off until the tool has risen to its place, since OnStart here does not
    /// call it.
    /// </summary>
    public void StartGame() => Node.TweenLocalY(showLPos.Y, 1, Ease.OutBack).OnComplete(() =>
    {
        base.OnStart();
        SetCanTouch(true);
    });

    /// <summary>Turns back to the comb, for the second area.</summary>
    public void TryAnother()
    {
        paint = Node.Parent!.FindInChild<QXCustomSpriteRender>("oper2/paint");
        Node head = Head;
        // These targets undo the ones in TurnOver, so a change to one set needs the matching
        // change in the other.
        head.TweenLocalAngles(new Vector3(0, 0, 74.2f), FlipSeconds);
        head.Children[0].TweenLocalZ(-0.01f, FlipSeconds);
        head.TweenLocalY(-0.24f, FlipSeconds);
        currentRotation = FlakeRotation;
        Node.TweenLocalAngles(new Vector3(0, 0, FlakeRotation), FlipSeconds);
        // Leaves the tool untouchable, so touch has to be turned on again before the second area
        // can be combed, as StartGame does.
        Prepare();
    }

    public void Prepare()
    {
        SetCanTouch(false);
        touxies = [.. paint.Node.Parent!.FindInChild("touxie").Children];
        isPaintPhase = false;
        paint.onPaintFin += Painted;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isPaintPhase)
        {
            if (audioId == 0)
                PlayStroke();
            return;
        }

        // Each flake looks for the comb over it, wherever the finger is.
        List<Node> caught = touxies.FindAll(flake =>
            World.Physics.Raycast(flake.Position.XY(), Vector2.UnitX, FlakeRay).Exists(hit => hit.Collider == col));
        foreach (Node flake in caught)
        {
            touxies.Remove(flake);
            // The flake falls 1.6 while it fades, and once unseen it is put back at its old
            // height.
            float y = flake.LocalPosition.Y;
            flake.TweenLocalY(y - 1.6f, 0.3f);
            flake.Get<Sprite>()!.TweenAlpha(0, 0.3f).OnComplete(() => flake.SetLocalPosY(y));
        }

        if (touxies.Count == 0)
            TurnOver();
    }

    /// <summary>
    /// A hint cut short leaves the tool tilted, so it is turned back to its resting angle.
    /// </summary>
    public override void StopDelayHint()
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        Node.TweenLocalAngles(new Vector3(0, 0, currentRotation), 0.3f);
    }

    protected override IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            // Nothing waits for this sequence, so the next 5 s count from its start. At a rest of
            // -72 it rocks between -76 and -68.
            rotateSeq = new Sequence(Node)
                .Then(Node.TweenTurn(currentRotation - 4, 0.5f, Ease.InOutSine))
                .Then(Node.TweenTurn(currentRotation + 4, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(Node.TweenTurn(currentRotation, 0.5f, Ease.InOutSine));
        }
    }

    // It waits below the screen, tilted for the flakes, until the step brings it in.
    protected override void OnStart()
    {
        currentRotation = FlakeRotation;
        paint = Node.Parent!.FindInChild<QXCustomSpriteRender>("oper/paint");
        Node.SetLocalPosY(-(11 + SceneProperty.Instance.HalfScreenHeight_World));
        Prepare();
        col = Node.FindInChild<Collider>("col");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        if (!isPaintPhase)
            return;

        paint.canuse = true;
        PlayStroke();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
        SetCanTouch(false);

        // The area may be finished by the strokes still being counted as it glides home: then it stays untouchable.
        Node.TweenLocalPosition(showLPos, 0.3f).OnComplete(() => SetCanTouch(!paint.isFinish));
    }

    private void PlayStroke() =>
        audioId = AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => audioId = 0);

    private void TurnOver()
    {
        // Skips the touch-up, whose own glide home would turn touch on after 0.3 s, before the
        // flip is done.
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        Node.TweenLocalPosition(showLPos, 0.5f).OnComplete(() =>
        {
            currentRotation = 0;
            Node head = Head;
            Node.TweenLocalAngles(Vector3.Zero, FlipSeconds);
            head.TweenLocalAngles(new Vector3(-180, 0, 74.2f), FlipSeconds);
            head.Children[0].TweenLocalZ(0.01f, FlipSeconds);
            head.TweenLocalY(1.42f, FlipSeconds).OnComplete(() =>
            {
                SetCanTouch(true);
                isPaintPhase = true;
            });
        });
    }

    private void Painted()
    {
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        AudioManager.Instance.StopSound(audioId);
        audioId = 0;
        onWorkFin?.Invoke();
    }
}
