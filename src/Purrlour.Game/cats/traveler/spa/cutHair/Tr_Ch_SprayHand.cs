using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The little bottle of alcohol, held over the pads on the claws: it soaks each in turn while it is held near, and
/// the hourglass later has the pads draw the dirt out.
/// </summary>
public sealed class Tr_Ch_SprayHand : ArmTool
{
    public const float hitRadius = 1.5f, soakPerSecond = 0.5f, absorbSeconds = 3;

    /// <summary>Where it rests once it has shown itself.</summary>
    public static readonly Vector3 restLPos = new(20, -22, 0);

    private const string SprayClip = "10_3pen";

    public Skeleton skAnim = null!;
    public Node hitTf = null!;
    public List<NailCotton> tarCottons = [];

    /// <summary>The spray's sound, for as long as it is held.</summary>
    public int audioId;

    private AudioManager? audio;

    /// <summary>Takes up the pads that the cotton hand has put on a foot.</summary>
    public void SetTarCotton(Node footTf)
    {
        Node pads = footTf.FindInChild("cottonPar");
        pads.Show();
        tarCottons = [.. pads.Children.Select(pad => new NailCotton(pad))];
        isWorkFin = false;
    }

    /// <summary>The pads turn from the medicine to the dirt they have drawn out.</summary>
    public void AbsorbAlcohol()
    {
        foreach (NailCotton pad in tarCottons)
        {
            pad.dirtySR.TweenAlpha(1, absorbSeconds, Ease.Linear);
            pad.medicineSR.TweenAlpha(0, absorbSeconds, Ease.Linear);
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        Vector2 hit = hitTf.Position.XY();
        NailCotton? reached = tarCottons.Find(pad =>
            !pad.isFin && Vector2.Distance(pad.nailCottonTf.Position.XY(), hit) <= hitRadius);
        if (reached is null)
            return;

        float alpha = reached.medicineSR.Alpha + soakPerSecond * World.Clock.Delta;
        if (alpha >= 1)
        {
            alpha = 1;
            reached.isFin = true;
            reached.finStar.Play();
        }

        reached.medicineSR.SetColorA(alpha);
        if (reached.isFin)
            DecFinAll();
    }

    protected override void OnStart()
    {
        base.OnStart();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
        StartRoutine(PreAnim());
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        skAnim.Play(SprayClip, loop: true);
        audio = AudioManager.Instance;
        audioId = audio.PlaySound(f59_sprayMedicine, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        TrackEntry? current = skAnim.Current();
        if (current is not null)
            (current.Start, current.TimeScale) = (current.End, 0);
        StopSpraySound();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Put away while it is held, as when the visit is left, it must not go on hissing.
        StopSpraySound();
    }

    private void StopSpraySound()
    {
        if (audio.IsAlive())
            audio.StopSound(audioId);
    }

    private IEnumerator<Wait> PreAnim()
    {
        SetCanTouch(false);
        this.ThisDelayFrameCall(3, StopDelayHint);
        TrackEntry clip = skAnim.Play("10_3");
        (clip.Fade, clip.TimeScale) = (0, 0);
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        AudioManager.Instance.PlaySound(f58_openBottle, 2);
        yield return clip;

        TrackEntry rest = skAnim.Play(SprayClip, loop: true);
        (rest.Start, rest.TimeScale) = (rest.End, 0);
        showLPos = restLPos;
        yield return GoHome();

        SetCanTouch(true);
        StartDelayHint();
    }

    private void DecFinAll()
    {
        if (!tarCottons.TrueForAll(pad => pad.isFin))
            return;

        isWorkFin = true;
        LetGo();
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    /// <summary>One pad as the spray sees it: how soaked it is, and whether it is full.</summary>
    public sealed class NailCotton
    {
        public readonly Node nailCottonTf;
        public readonly Sprite dirtySR, medicineSR;
        public readonly Particles finStar;
        public bool isFin;

        public NailCotton(Node pad)
        {
            nailCottonTf = pad;
            dirtySR = pad.FindInChild<Sprite>("dirty");
            medicineSR = pad.FindInChild<Sprite>("medicine");
            finStar = pad.FindInChild<Particles>("finStar");
            dirtySR.SetColorA(0);
            medicineSR.SetColorA(0);
        }
    }
}
