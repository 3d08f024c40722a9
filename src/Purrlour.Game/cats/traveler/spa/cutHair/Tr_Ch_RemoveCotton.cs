using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The hand that takes the soaked pads off again: a pad pressed on its claw is picked off by a hand that comes up from
/// below, one pad at a time, with a hint over the pads still waiting.
/// </summary>
public class Tr_Ch_RemoveCotton : Component
{
    public const float hintAfter = 3, riseSeconds = 0.8f, pinchAfter = 0.5f, padGoesAfter = 0.5f, riseDepth = 3;

    public Skeleton skAnim = null!;
    public List<NailCotton> tarCottons = [];
    public Routine? delayHintCoro;

    /// <summary>Raised when the last pad is off.</summary>
    public Action? onFin;

    private readonly LaterSounds laterSounds = new();

    /// <summary>Takes up the pads of a foot, and waits for one of them to be pressed.</summary>
    public void SetTarCotton(Node footTf)
    {
        Node pads = footTf.FindInChild("cottonPar");
        pads.Show();
        tarCottons = [.. pads.Children.Select(pad => new NailCotton(pad))];
        foreach ((int index, NailCotton pad) in tarCottons.Index())
            pad.cottonBtn.OnMouseDown_ += () => PressCotton(index);
        StartDelayHint();
    }

    public virtual void StartDelayHint()
    {
        StopDelayHint();
        delayHintCoro = CoroutineUtils.StartCoroutine_z(DelayHint_IE());
    }

    public virtual void StopDelayHint()
    {
        CoroutineUtils.StopCorounine_z(delayHintCoro);
        delayHintCoro = null;
        foreach (NailCotton pad in tarCottons)
            pad.clickHintTf.Hide();
    }

    /// <summary>Runs apart from the hand, which hides between pads, but ends as soon as the hand is gone for good, as
    /// when the visit is left.</summary>
    protected virtual IEnumerator<Wait> DelayHint_IE()
    {
        float showAt = World.Clock.Time + hintAfter;
        yield return Wait.Until(() => IsDestroyed || World.Clock.Time >= showAt);

        if (IsDestroyed)
            yield break;

        foreach (NailCotton pad in tarCottons)
            pad.clickHintTf.Show();
    }

    protected override void OnDisable() => laterSounds.CallOff();

    private void PressCotton(int index)
    {
        Node.Show();
        StartRoutine(RemoveCotton(index));
    }

    private IEnumerator<Wait> RemoveCotton(int index)
    {
        NailCotton pressed = tarCottons[index];
        StopDelayHint();
        tarCottons.ForEach(pad => pad.cottonBtn.canClick = false);
        pressed.isFin = true;

        skAnim ??= Node.GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry clip = skAnim.Play("10_6na");
        clip.TimeScale = 0;
        Node.SetLocalPosY(-(riseDepth + SceneProperty.Instance.HalfScreenHeight_World));
        Vector3 at = pressed.nailCottonTf.Position;
        Node.TweenLocalPosition(new Vector3(at.X, at.Y, 0), riseSeconds);
        yield return Wait.Seconds(pinchAfter);

        clip.TimeScale = 1;
        laterSounds.Play(f61_removeCotton, 0.5f);
        yield return Wait.Seconds(padGoesAfter);

        pressed.nailCottonTf.Hide();
        yield return clip;

        StartDelayHint();
        tarCottons.ForEach(pad => pad.cottonBtn.canClick = true);
        if (tarCottons.TrueForAll(pad => pad.isFin))
            onFin?.Invoke();
        Node.Hide();
    }

    /// <summary>One pad as the hand sees it: its button, its hint, and whether it has been pressed.</summary>
    public sealed class NailCotton(Node pad)
    {
        public readonly Node nailCottonTf = pad;
        public readonly MyCollButton cottonBtn = pad.Get<MyCollButton>()!;
        public readonly Node clickHintTf = pad.FindInChild("ClickHint");
        public bool isFin;
    }
}
