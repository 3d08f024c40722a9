using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>The foam sprayer, held over the closed eyes until both are covered.</summary>
public sealed class PenHuHand : TouchDeltaHand
{
    public Collider theCol = null!;
    public Particles theEffect = null!;
    public PenHuHitTar hit1 = null!, hit2 = null!;

    /// <summary>Where the hand that holds it goes while it is used.</summary>
    public Node handT = null!;

    public int audioId;
    public bool playCatSound1 = true, playCatSound2 = true;

    private static AudioManager Audio => AudioManager.Instance;

    protected override float CheckSpacing => 0.1f;

    /// <summary>Takes the hand into the sprayer and offers it.</summary>
    public void InitToolFun(Node shouSpine)
    {
        shouSpine.SetParent(handT, keepWorldPose: false);
        shouSpine.LocalPosition = Vector3.Zero;
        canMove = true;
        SetCanTouch(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        theCol = Node.FindInChild("hitPos").Get<Collider>()!;
        theEffect = Node.FindInChild<Particles>("theEffect");
    }

    protected override void OnTouchDown()
    {
        theEffect.Play();
        base.OnTouchDown();
        audioId = Audio.PlaySound(lvSePaoMo, loop: true);
    }

    protected override void OnTouchUp()
    {
        (playCatSound1, playCatSound2) = (true, true);
        Audio.StopSound(audioId);
        theEffect.Stop();
        base.OnTouchUp();
    }

    protected override void CheckOnce()
    {
        Spray(hit1, ref playCatSound1);
        Spray(hit2, ref playCatSound2);
        if (!hit1.isOver || !hit2.isOver || isWorkFin)
            return;

        Audio.StopSound(audioId);
        isWorkFin = true;
        theEffect.Stop();
        SetCanTouch(false);
        canMove = false;
        Node.KillTweens();
        onWorkFin?.Invoke();
    }

    // Each touch meows at its first contact with an eye, covered or not.
    private void Spray(PenHuHitTar eye, ref bool meowDue)
    {
        if (!theCol.Bounds.Contains_IgnoreZ(eye.Node.Position))
            return;

        if (meowDue)
        {
            meowDue = false;
            Audio.PlayMaoJiao();
        }

        eye.DoHitFun();
    }
}

/// <summary>An eye that the sprayer covers in foam, and the brush works into a lather.</summary>
public sealed class PenHuHitTar : Component
{
    public bool isOver;
    public Sprite qiPaoSpr = null!;
    public Sprite qiPaoDi = null!;
    public Particles qiPaoEffect = null!;

    /// <summary>Alpha gained per second of frame time while sprayed.</summary>
    public float speedNum = 10;

    /// <summary>One spray on the eye; what it adds follows the time of the frame it comes in.</summary>
    public void DoHitFun()
    {
        if (isOver)
            return;

        if (!qiPaoEffect.IsPlaying)
            qiPaoEffect.Play();
        float gain = speedNum * World.Clock.Delta;
        qiPaoDi.Alpha += gain;
        qiPaoSpr.Alpha += gain;
        if (qiPaoSpr.Alpha <= 0.5f)
            return;

        isOver = true;
        qiPaoDi.TweenAlpha(1, 0.3f);
        qiPaoSpr.TweenAlpha(1, 0.3f);
    }

    public void DoShuaZiFun(float scaleNum) => qiPaoSpr.Node.LocalScale = new Vector3(scaleNum);

    public void HideQiPaoFun()
    {
        qiPaoEffect.Stop();
        qiPaoSpr.KillTweens();
        qiPaoSpr.TweenAlpha(0, 1);
    }
}

/// <summary>Marks the close-up of the two eyes; it does nothing.</summary>
public sealed class TreatEyeGroupTool : Component
{
}
