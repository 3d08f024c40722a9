namespace Purrlour.Game;

/// <summary>Fades a chosen group of visuals in and out together.</summary>
public sealed class FadeAnim : Component
{
    private const float FrontDepth = -10;

    /// <summary>Each gives one visual: the first it has of skeleton, sprite, text, line and image.</summary>
    public List<Node> fadeTfs = [];

    public readonly List<Skeleton> skAnimList = [];
    public readonly List<Sprite> srList = [];
    public readonly List<Label> textList = [];
    public readonly List<Line> lineRenders = [];
    public readonly List<Image> imgList = [];

    private List<Visual>? parts;

    // A group may be set to its starting alpha before it is first shown.
    private List<Visual> Parts => parts ??= [.. fadeTfs.Select(Sort).OfType<Visual>()];

    public void SetFade(float a)
    {
        foreach (Visual part in Parts)
            part.Alpha = a;
    }

    public void FadeTween(float from, float to, float duration) => this.TweenValue(from, to, duration, SetFade);

    /// <summary>Comes to the front and fades out there. What is fainter already never brightens.</summary>
    public void FadeFrom1To0(float duration)
    {
        Node.Position = Node.Position with { Z = FrontDepth };
        this.TweenValue(1, 0, duration, Dim);
    }

    /// <summary>An aid to authoring: lists every visual that shows on or below this node.</summary>
    public void Test_GetChildFadeTfs() =>
        fadeTfs = [.. Below<Skeleton>(), .. Below<Sprite>(), .. Below<Label>(), .. Below<Line>(), .. Below<Image>()];

    protected override void OnCreate() => _ = Parts;

    private IEnumerable<Node> Below<T>() where T : Visual => Node.GetAllBelow<T>().Select(visual => visual.Node);

    private Visual? Sort(Node node) =>
        Into(skAnimList, node) ?? Into(srList, node) ?? Into(textList, node)
        ?? Into(lineRenders, node) ?? Into(imgList, node);

    private static Visual? Into<T>(List<T> list, Node node) where T : Visual
    {
        T? visual = node.Get<T>();
        if (visual is not null)
            list.Add(visual);
        return visual;
    }

    private void Dim(float a)
    {
        foreach (Visual part in Parts)
            part.Alpha = part is Line ? a : Math.Min(part.Alpha, a);
    }
}
