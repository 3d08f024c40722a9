using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A cotton pad in the attendant's paw. Each spot under it fades, and the pad takes on the dirt.</summary>
public sealed class Ho_We_WipeHand : Ho_RubbingHand
{
    /// <summary>Alpha a second taken from the spot under the pad.</summary>
    public float fadeSpeed = 0.7f;

    public Node hitTf = null!;
    public Node? downPoint;
    public Ho_WipeEaring wipeEaring = null!;
    public Sprite towelDirtySR = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        List<Sprite> spots = wipeEaring.dirtySRs;
        if (spots.Find(spot => spot.Bounds.Contains_IgnoreZ(hitTf.Position)) is not { } spot)
        {
            if (spots.Count == 0)
                Finish();
            return;
        }

        float rubbed = World.Clock.Delta * fadeSpeed;
        towelDirtySR.Alpha += rubbed * 0.4f;
        spot.Alpha = spot.Alpha - rubbed <= 0.3f ? 0 : spot.Alpha - rubbed;
        if (spot.Alpha > 0)
            return;

        spot.Node.GetBelow<Particles>()?.Play();
        spots.Remove(spot);
        AudioManager.Instance.PlaySound(e23_cleanEarring);
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.FindInChild("hit");
        wipeEaring = Node.GetAbove<Ho_WipeEaring>()!;
        towelDirtySR = Node.FindInChild<Sprite>("dirty");
        towelDirtySR.Alpha = 0;
    }

    /// <summary>Its one sound loops for as long as it is held.</summary>
    protected override void StartRubSound() =>
        audioId = AudioManager.Instance.PlaySound(e22_wipeEarring, loop: true);
}
