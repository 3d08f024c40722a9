namespace Purrlour.Game.Popstar;

/// <summary>A photo in the viewfinder, out of focus by the sliders' blur.</summary>
public class Po_Photo(Node rootView)
{
    public const string PROP_BLUR_AMOUNT = Material.BlurAmount;

    /// <summary>At creation, the blur of a camera that nobody has focused yet.</summary>
    protected const float Unfocused = 6;

    public Node rootView = rootView;

    /// <summary>The blur last set.</summary>
    public float targetValue;

    /// <summary>Sets the blur from the horizontal and the vertical slider's share of it.</summary>
    public virtual void SetProgress(float p1, float p2) { }

    public virtual void Fadeout(float time) { }

    public virtual void FadeIn(float time) { }
}

/// <summary>The first photo: only out of focus.</summary>
public sealed class Po_Photo1 : Po_Photo
{
    public Material mat;
    public Sprite spr;

    public Po_Photo1(Node view)
        : base(view)
    {
        spr = view.Get<Sprite>()!;
        mat = spr.Material;
        mat.SetFloat(PROP_BLUR_AMOUNT, Unfocused);
    }

    public override void SetProgress(float p1, float p2)
    {
        targetValue = p1 + p2;
        mat.SetFloat(PROP_BLUR_AMOUNT, p1 + p2);
    }

    public override void Fadeout(float time) => spr.TweenAlpha(0, time);
}

/// <summary>The second photo: out of focus, and tilted away the more it is.</summary>
public sealed class Po_Photo2 : Po_Photo
{
    public Sprite spr;
    public Material mat;

    public Po_Photo2(Node view)
        : base(view)
    {
        spr = view.Get<Sprite>()!;
        mat = spr.Material;
        spr.SetColorA(0);
        view.Show();
        view.LocalAngles = new Vector3(-60, 60, 0);
        mat.SetFloat(PROP_BLUR_AMOUNT, Unfocused);
    }

    public override void SetProgress(float p1, float p2)
    {
        float v = p1 + p2;
        targetValue = v;
        float t = v > 5 ? 1 : v / 6;
        rootView.LocalAngles = new Vector3(-40 * t, 40 * t, 0);
        mat.SetFloat(PROP_BLUR_AMOUNT, v);
    }

    public override void FadeIn(float time) => spr.TweenAlpha(1, time);

    public override void Fadeout(float time) => spr.TweenAlpha(0, time);
}
