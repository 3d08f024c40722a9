namespace Purrlour.Game;

/// <summary>A hand-held tool: it has a home, wiggles when left alone, and says when its work is finished.</summary>
public partial class DragHand : TouchItem
{
    public bool isWorkFin;

    /// <summary>Home: the local position that content gave it.</summary>
    public Vector3 showLPos;

    /// <summary>How far below the screen it waits, and flies in from and out to.</summary>
    public float depth;

    public Action? onWorkFin;

    protected Tween? rotateSeq;
    protected Routine? delayHintCoro;

    private (AudioManager Manager, int Id)? loop;

    public DragHand() => Reset();

    /// <summary>The node that the idle hint turns.</summary>
    protected virtual Node HintPivot => Node;

    public virtual void StartDelayHint()
    {
        StopDelayHint();
        if (!IsHeld && !IsDestroyed)
            delayHintCoro = CoroutineUtils.StartCoroutine_z(DelayHint_IE());
    }

    public virtual void StopDelayHint()
    {
        delayHintCoro?.Stop();
        rotateSeq?.Kill();
        HintPivot.TweenTurn(0, 0.3f);
    }

    /// <summary>Makes it ready for its next use.</summary>
    public virtual void Reset2Def() => isWorkFin = false;

    protected override void OnCreate() => showLPos = localPos;

    protected override void OnStart()
    {
        MyOnTouchDown += EndJourney;
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += StopLoop;
        MyOnTouchUp += OnTouchUp;
        StartDelayHint();
    }

    protected override void OnDisable()
    {
        StopDelayHint();
        StopLoop();
    }

    protected override void OnDestroy()
    {
        onWorkFin = null;
        StopDelayHint();
    }

    protected virtual void OnTouchDown() => StopDelayHint();

    protected virtual void OnTouchUp()
    {
        if (!isWorkFin)
            StartDelayHint();
    }

    protected virtual IEnumerator<Wait> DelayHint_IE()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            rotateSeq = new Sequence(HintPivot)
                .Then(HintPivot.TweenTurn(-4, 0.5f, Ease.InOutSine))
                .Then(HintPivot.TweenTurn(4, 0.5f, Ease.InOutSine).Repeat(2, RepeatMode.Yoyo))
                .Then(HintPivot.TweenTurn(0, 0.5f, Ease.InOutSine));
        }
    }

    /// <summary>The settings that a tool has before its template's.</summary>
    protected virtual void Reset() => (canMove, touchDownSoundType, depth) = (true, SoundType.none, 10);

    /// <summary>A first reset. It comes after the step has shown the tool, and must not overrule the step.</summary>
    protected void ResetOnArrival()
    {
        bool isOffered = canTouch;
        Reset2Def();
        SetCanTouch(isOffered);
    }

    /// <summary>Reports the work as finished and takes the finger off the tool.</summary>
    protected void Finish(bool stayTouchable = false)
    {
        isWorkFin = true;
        onWorkFin?.Invoke();
        if (!stayTouchable)
            SetCanTouch(false);
        LetGo();
    }

    /// <summary>Finishes, but reports the work only after a sequel, such as another tool's turn.</summary>
    protected void HandOver(IEnumerator<Wait> sequel)
    {
        isWorkFin = true;
        SetCanTouch(false);
        LetGo();
        StartRoutine(Report());

        IEnumerator<Wait> Report()
        {
            yield return Wait.For(sequel);
            onWorkFin?.Invoke();
        }
    }

    /// <summary>Loops a sound, unless one loops already, until the hold ends in any way.</summary>
    protected void LoopWhileHeld(SoundType sound)
    {
        if (loop is not null || !IsHeld || !IsRunning)
            return;

        loop = (AudioManager.Instance, AudioManager.Instance.PlaySound(sound, loop: true));
        StartRoutine(WatchLoop());
    }

    protected void StopLoop()
    {
        if (loop is var (manager, id) && manager.IsAlive())
            manager.StopSound(id);
        loop = null;
    }

    // A finger can also be taken away without a touch-up, or be shut out together with all the others.
    private IEnumerator<Wait> WatchLoop()
    {
        while (loop is not null && IsHeld && TouchFrame.Instance.allTouchCanUse)
            yield return Wait.NextFrame;
        StopLoop();
    }
}
