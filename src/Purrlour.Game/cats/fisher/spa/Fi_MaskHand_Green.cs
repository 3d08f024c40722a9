namespace Purrlour.Game.Fisher;

/// <summary>
/// A brush of green clay. It paints the mask over the face, and then, in the same stroke, wipes it away again.
/// </summary>
public class Fi_MaskHand_Green : ArmTool
{
    /// <summary>Alpha below which the rest of the mask goes by itself.</summary>
    private const float NearlyGone = 0.2f;

    public Node hitPoint = null!;
    public QXCustomSpriteRender paint = null!;
    public Sprite paintSR = null!;
    public bool isWipe;

    /// <summary>Alpha wiped off in a second.</summary>
    public float wipeSpeed = 0.5f;

    /// <summary>How the layer is drawn once it is painted: whole, whatever the brush left.</summary>
    public SpriteShader sprDefMat = SpriteShader.Plain;

    /// <summary>The layer under the face's node that this brush works on.</summary>
    protected virtual string LayerName => "greenFaceMask";

    protected virtual SoundType[] WorkSounds => [SoundType.d37_paintFadeMask2_1, SoundType.d37_paintFadeMask2_2];

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!isWipe || isWorkFin || !paintSR.Bounds.Contains_IgnoreZ(hitPoint.Position))
            return;

        float alpha = paintSR.Alpha - DeltaTime * wipeSpeed;
        if (alpha < NearlyGone)
        {
            paintSR.TweenAlpha(0, 0.3f, Ease.Linear);
            FinishBrushing();
        }
        else
        {
            paintSR.Alpha = alpha;
        }
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        Node layer = FisherCat_Spa.instance!.catTf.FindInChild(LayerName);
        paint = layer.Children[0].Get<QXCustomSpriteRender>()!;
        paintSR = paint.target;
        layer.Show();

        // Shown only once its mask has been made, so that nothing of the layer flashes up first.
        paintSR.Enabled = false;
        this.ThisDelayFrameCall(2, () => paintSR.Enabled = true);
        paint.onPaintFin += OnPainted;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        paint.canuse = true;
        LoopWhileHeld(AudioManager.RandomSoundType(WorkSounds));
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        paint.canuse = false;
    }

    /// <summary>The mask is on: it is shown whole, and the brush wipes it now.</summary>
    protected virtual void OnPainted()
    {
        paint.Enabled = false;
        paintSR.Shader = sprDefMat;
        FisherCat_Spa.instance!.catSkAnim.FindSlot("jiaozhi")!.Attachment = null;
        isWipe = true;
    }

    /// <summary>Finished: the finger is let go, and the stage is told.</summary>
    protected void FinishBrushing()
    {
        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}
