namespace Purrlour.Game.Fisher;

/// <summary>
/// A brush of the purple mask. It first dips into its bowl where it stands, then waits at the lower right for the player.
/// </summary>
public sealed class Fi_MaskHand_Purple : Fi_MaskHand_Green
{
    /// <summary>Where it waits once it has dipped.</summary>
    public static readonly Vector3 DippedHome = new(9.42f, -6.78f, 0);

    protected override string LayerName => "purpleFaceMask";

    protected override SoundType[] WorkSounds => [SoundType.d41_paintFaceMask3_1, SoundType.d41_paintFaceMask3_2];

    public void ReadyFaceMask()
    {
        Skeleton dip = Node.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry dipping = dip.Play("4_1");
        AudioManager.Instance.PlaySound(SoundType.d40_dipPurpleFaceMask, delay: 0.6f);
        SetCanTouch(false);
        StopDelayHint();
        dipping.Completed += _ =>
        {
            foreach (string slot in new[] { "2_5", "mianmoni_5", "mianmoni_6" })
                dip.FindSlot(slot)!.Color = new Color(0, 0, 0, 0);
            showLPos = DippedHome;
            Node.TweenLocalPosition(DippedHome, 0.6f, Ease.InOutSine).OnComplete(() =>
            {
                StartDelayHint();
                SetCanTouch(true);
            });
        };
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8.17f;
    }

    protected override void OnPainted()
    {
        paint.Enabled = false;
        paintSR.Shader = sprDefMat;
        FinishBrushing();
    }
}
