/*
 * Turns the pen's two events into a round of signing. OnStart collects the photos and ShowFirst
 * brings up the first; only then does the game listen to the pen. OnHold counts held time towards
 * a signature or, through Ink, towards a refill, and OnMoved throws an unfinished hold away. A
 * full hold on a photo leads through Sign, NextPic and Returned to the next photo, or to onWorkFin
 * after the last. Both kinds of hold share holdTime and soundId, so just one can run at a time.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The autograph game: six photos come up one after another, and the stamp pen held still on each for a second signs
/// it. The pen holds ink for one signature, so from the second photo on it is first held still on the ink pad.
/// </summary>
public sealed class Po_SignGame : Component
{
    public const float HoldSeconds = 1, InkReach = 2;

    public Po_Pic currentPic = null!;

    /// <summary>
    /// Poses for signing, looked up by the name of the photo's node. A photo whose name is not a
    /// key here makes the lookup throw when its turn comes.
    /// </summary>
    public Dictionary<string, Po_SignCardPos> signPos = new()
    {
        ["p1"] = new(new Vector3(-0.62f, -0.31f, 0), 1.7f, 0),
        ["p2"] = new(new Vector3(-0.65f, -0.66f, 0), 1.75f, 0),
        ["p3"] = new(new Vector3(-0.39f, -0.32f, 0), 1.7f, 0),
        ["p4"] = new(new Vector3(-0.51f, -0.34f, 0), 1.7f, 0),
        ["p5"] = new(new Vector3(-0.44f, -0.32f, 0), 1.7f, 0),
        ["p6"] = new(new Vector3(-0.59f, -0.19f, 0), 1.7f, 0),
    };

    public Dictionary<string, Po_SignCardPos> initPos = [];
    public Po_SignHand hand = null!;
    public SprCircle progressBar = null!, inkProgressBar = null!;
    public int idx;
    public Node picsTf = null!, inkPad = null!, hitTf = null!;
    public List<Po_Pic> pics = [];
    public int inkDegree = 1;
    public bool isInkPressed, isPicPressed;
    public float holdTime;
    public Action? onWorkFin;
    public int soundId;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart()
    {
        picsTf = Node.Child("pics")!;
        inkPad = Node.Child("inkpad")!;
        inkProgressBar = Node.FindInChild<SprCircle>("circleInkPad");
        inkProgressBar.Hide();
        hand = Node.FindInChild<Po_SignHand>("hand");
        hitTf = hand.Node.FindInChild("hit");
        progressBar = Node.FindInChild<SprCircle>("circle");
        foreach (Node photo in picsTf.Children.Take(6))
        {
            initPos[photo.Name] = new Po_SignCardPos(photo.LocalPosition, photo.LocalScale.X, 0);
            pics.Add(new Po_Pic(photo));
        }

        progressBar.Node.Hide();
        hand.SetCanTouch(false);
        ShowFirst();
    }

    private void ShowFirst()
    {
        currentPic = pics[0];
        Po_SignCardPos pose = signPos[currentPic.view.Name];
        currentPic.view.TweenScale(pose.scale, 0.3f);
        currentPic.view.TweenLocalPosition(pose.pos, 0.3f).OnComplete(() =>
        {
            inkDegree = 1;
            currentPic.ShowAsBig();
            hand.SetCanTouch(true);
            // Hooked up once for the whole game, while Sign takes OnMoved off and Returned puts it
            // back. Adding OnHold again for each photo would count every frame more than once.
            hand.OnHold += OnHold;
            hand.OnMoved += OnMoved;
        });
    }

    /// <summary>
    /// Raised by the pen both when it shifts too far in a frame and when it is let go. Nothing
    /// carries over: a hold dropped at 0.9 seconds starts again from 0.
    /// </summary>
    private void OnMoved()
    {
        (isInkPressed, isPicPressed, holdTime) = (false, false, 0);
        progressBar.Hide();
        inkProgressBar.Hide();
        Audio.StopSound(soundId);
    }

    private void OnHold(float dt)
    {
        Vector3 hit = hitTf.Position;
        if (!isPicPressed)
        {
            if (inkDegree > 0 && currentPic.CanSign(hit))
            {
                (holdTime, isPicPressed) = (0, true);
                soundId = Audio.PlaySound(ps_16dosign);
                progressBar.SetProgress(0);
            }
            else
            {
                Ink(dt, hit);
                return;
            }
        }
        else if (!currentPic.CanSign(hit))
        {
            // "Still" allows a little drift in every check, and enough of it would take the signature off the photo.
            OnMoved();
            return;
        }

        // The frame that starts the hold counts too. At 0.02 seconds a frame the signature comes
        // at about the 50th call, after the pen's own 0.15 seconds of settling.
        holdTime += dt;
        progressBar.SetProgress(holdTime);
        if (holdTime >= HoldSeconds)
            Sign(hit);
    }

    private void Ink(float dt, Vector3 hit)
    {
        if (isInkPressed)
        {
            if (holdTime >= HoldSeconds)
                return;
            holdTime += dt;
            inkProgressBar.SetProgress(holdTime);
            if (holdTime < HoldSeconds)
                return;
            inkPad.KillTweens();
            // The pad pulses without end while the pen is dry, and stopping the tween can leave it
            // anywhere between 1 and 1.05, so the scale is put back by hand.
            inkPad.LocalScale = Vector3.One;
            inkDegree = 1;
            isInkPressed = false;
            inkProgressBar.Hide();
        }
        else if (Vector2.Distance(hit.XY(), inkPad.Position.XY()) < InkReach && inkDegree <= 0)
        {
            isInkPressed = true;
            soundId = Audio.PlaySound(ps_15useink);
            inkProgressBar.SetProgress(0);
            holdTime = 0;
        }
    }

    private void Sign(Vector3 hit)
    {
        // Letting go of the pen raises OnMoved, which would hide the ring with its tick and stop
        // the sound just as the signature is done, so it comes off before the touch is removed.
        hand.OnMoved -= OnMoved;
        // With inkDegree at 1 this passes 1 - 0.25 * 2 = 0.5. The ink is used up only afterwards,
        // as at 0 the result would be 0.25.
        currentPic.Show(hit, 1 - 0.25f * (3 - inkDegree));
        inkDegree -= 1;
        TouchFrame.Instance.RemoveTouchItem_Up(hand, isExecuteUp: true);
        hand.SetCanTouch(false);
        progressBar.SetComplete();
        isPicPressed = false;
        hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine).OnComplete(() =>
            hand.Travel(hand.Node.TweenLocalY(Steps.Below(11), 0.5f, Ease.InBack).OnComplete(NextPic))));
    }

    private void NextPic()
    {
        idx += 1;
        progressBar.Hide();
        Po_Pic done = currentPic;
        // A call on the persistent host; if the visit is left meanwhile, its tweens die with the photo they move.
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() =>
        {
            Po_SignCardPos home = initPos[done.view.Name];
            done.view.TweenLocalPosition(home.pos, 0.6f);
            done.view.TweenScale(home.scale, 0.6f).OnComplete(() => Returned(done));
        }, 1));
    }

    private void Returned(Po_Pic done)
    {
        done.ResetOrder();
        // NextPic has already moved idx on, so with six photos it is 6 here after the last. The
        // pen then stays below the screen and cannot be taken.
        if (idx >= pics.Count)
        {
            onWorkFin?.Invoke();
            return;
        }

        currentPic = pics[idx];
        currentPic.ShowAsBig();
        Po_SignCardPos pose = signPos[currentPic.view.Name];
        currentPic.view.TweenLocalPosition(pose.pos, 0.6f);
        currentPic.view.TweenScale(pose.scale, 0.6f).OnComplete(() =>
            hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, 0.3f)).OnComplete(() =>
            {
                hand.SetCanTouch(true);
                hand.canMove = true;
                (isInkPressed, isPicPressed) = (false, false);
                hand.OnMoved += OnMoved;
                if (inkDegree <= 0)
                    inkPad.TweenScale(1.05f, 0.5f).Repeat(-1, RepeatMode.Yoyo);
            }));
    }
}

/// <summary>Where a photo lies and how large it is.</summary>
public readonly record struct Po_SignCardPos(Vector3 pos, float scale, float rotation);
