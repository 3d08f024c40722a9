using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The photo game: two sliders bring the camera into focus on her, and letting go of a knob while the picture is sharp
/// takes it with a flash. The second photo is also tilted until it is sharp.
/// </summary>
public sealed class Po_TakePhoto : Component
{
    public const float SharpEnough = 0.8f;

    public Action? onWorkFin;
    public Po_Photo currentPhoto = null!;
    public int idx;
    public Po_Slider vSlider = null!, hSlider = null!;
    public Particles ps = null!;
    public Sprite flashLight = null!;

    private bool isShooting;

    /// <summary>The blur that one slider adds for how far it is from its sweet spot.</summary>
    public static float ReCalc(float p) => p < 1 ? 2 * p : 2 + (p - 1) * 0.5f;

    public void OnValueChanged(float _) =>
        currentPhoto.SetProgress(ReCalc(3 * hSlider.value), ReCalc(3 * vSlider.value));

    /// <summary>The shot, when a knob is let go with the picture sharp enough.</summary>
    public void DoCheck()
    {
        // With two fingers, the second knob let go would start a second shot over the first.
        if (isShooting || currentPhoto.targetValue >= SharpEnough)
            return;
        isShooting = true;
        vSlider.SetCanTouch(false);
        hSlider.SetCanTouch(false);
        currentPhoto.SetProgress(0, 0);
        StartRoutine(idx == 0 ? FirstShot() : LastShot());
    }

    protected override void OnStart()
    {
        ps = Node.FindInChild<Particles>("finStar");
        flashLight = Node.FindInChild<Sprite>("flashLight");
        flashLight.SetColorA(0);
        vSlider = Node.FindInChild<Po_Slider>("vslider");
        hSlider = Node.FindInChild<Po_Slider>("hslider");
        foreach (Po_Slider slider in (Po_Slider[])[vSlider, hSlider])
        {
            slider.OnValueChanged += OnValueChanged;
            slider.TouchUp += DoCheck;
        }

        hSlider.middle = 0.75f;
        vSlider.middle = 0.25f;
        hSlider.ReCalc();
        vSlider.ReCalc();
        currentPhoto = new Po_Photo1(Node.FindInChild("p1"));
    }

    private IEnumerator<Wait> Flash()
    {
        AudioManager.Instance.PlaySound(ps_19takephoto);
        flashLight.TweenAlpha(1, 0.3f);
        yield return Wait.Seconds(0.3f);
        flashLight.TweenAlpha(0, 0.3f);
        yield return Wait.Seconds(1);
    }

    private IEnumerator<Wait> FirstShot()
    {
        yield return Wait.For(Flash());
        Po_Photo first = currentPhoto;
        first.Fadeout(1);
        var second = new Po_Photo2(Node.FindInChild("p2"));
        yield return Wait.Seconds(1);

        first.rootView.Hide();
        currentPhoto = second;
        hSlider.middle = 0.4f;
        hSlider.ResetPos();
        vSlider.middle = 0.7f;
        vSlider.ResetPos();
        OnValueChanged(0);
        second.FadeIn(1);
        yield return Wait.Seconds(1);

        vSlider.SetCanTouch(true);
        hSlider.SetCanTouch(true);
        idx = 1;
        isShooting = false;
    }

    private IEnumerator<Wait> LastShot()
    {
        yield return Wait.For(Flash());
        currentPhoto.Fadeout(1);
        yield return Wait.Seconds(1);
        onWorkFin?.Invoke();
    }
}
