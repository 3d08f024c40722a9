using static Purrlour.Game.SoundType;

namespace Purrlour.Game;

/// <summary>The lofi gallery, a fixed part of the UI root: an overview of the cats, or one cat's scene.</summary>
public sealed partial class UI_GalleryPanel : Component
{
    private const string EndAnimAddress = "general/ui/prefabs/endAnim.prefab";

    private static readonly WorldLocal<UI_GalleryPanel?> found = new();

    private static readonly SoundType[] Voices =
        [miao7, gallery_cat2, gallery_cat3, miao8, gallery_cat4, gallery_cat6, gallery_cat7, gallery_cat8];

    /// <summary>Tints the greyed picture of a cat that has not been played.</summary>
    public Color greyMat = Color.White;
    public List<UI_GP_OpusItem> opusItems = [];

    private readonly List<Button> voiceButtons = [];
    private Node panelTf = null!;
    private ScrollView scrollRect = null!;
    private SoundType lastMusic;
    private bool canMiao = true;
    private string? catName;

    public static UI_GalleryPanel instance => found.Value is { IsDestroyed: false } live
        ? live
        : found.Value = GameUI.Instance.Node.FindInChild<UI_GalleryPanel>("GalleryPanel");

    /// <summary>The parent of the scenes.</summary>
    public Node galleryPar => field ??= Node.FindInChild("galleryPar");

    /// <summary>Closes the scene view.</summary>
    public Button closePreBtn { get; private set; } = null!;

    /// <summary>The entry whose scene shows; none in the overview.</summary>
    public UI_GP_OpusItem? gallaryingOpusItem { get; private set; }

    /// <param name="args">Nothing for the overview, or the cat whose scene is to open with its transition.</param>
    public void Show(params object[] args)
    {
        Node.Show();
        (eventStarted, startStamp) = (false, World.Clock.RealTime);
        // A voice that was stopped never completed, and so never gave its button back.
        voiceButtons.ForEach(button => button.Interactable = true);
        opusItems.ForEach(entry => entry.UpdateView());

        MiniGameType type = args is [MiniGameType given, ..] ? given : MiniGameType.none;
        if (opusItems.Find(entry => entry.miniGameType == type) is { } chosen)
            ShowGallery(chosen, isTransition: true);
        else
            StartTime();

        if (type == MiniGameType.AstronomyCat && !SaveManager.Instance.DataInfo.CreditsShowed)
            MyGlobal.Instance.showEndAnim = true;
    }

    public void ShowGallery(UI_GP_OpusItem entry, bool isTransition)
    {
        PauseTime();
        catName = CatInfo.Of(entry.miniGameType)?.SceneWord;
        MyFlurry.LogEvent($"{catName}lofi进入的人数");
        MyFlurry.StartTime($"{catName}lofi的时长");
        lastMusic = AudioManager.Instance.nowMusicType;
        panelTf.Hide();
        gallaryingOpusItem = entry;
        entry.ShowGallery(isTransition);
        if (isTransition)
            scrollRect.Progress = DontDestory.ScrollRectNevigate(scrollRect, entry.Node.Get<Box>()!);
    }

    /// <summary>Makes a cat's scene, hidden, with its art made and kept, for it is about to make its entrance.</summary>
    /// <remarks>Made as it opens, its art goes to the device in the first second of its entrance, over frames that have
    /// enough to do already.</remarks>
    public void KeepSceneReady(MiniGameType type) => opusItems.Find(entry => entry.miniGameType == type)?.KeepSceneReady();

    /// <summary>Lets go of the art of the scenes kept ready that did not open.</summary>
    public void LetGoReadyScenes() => opusItems.ForEach(static entry => entry.LetGoSceneReady());

    /// <summary>Shows the close button, and from then keeps the overview's art ready, for closing comes back there.</summary>
    /// <remarks>Only from then: a scene that makes its entrance after a visit would otherwise share its first frames
    /// with the overview's art, which nothing shows until the scene is closed.</remarks>
    public void OfferClose()
    {
        closePreBtn.Node.Show();
        panelTf.KeepsArtReady = true;
    }

    public void ExitPreGallery()
    {
        DontDestory.Instance.PlayClickSound();
        closePreBtn.Node.Hide();
        MyFlurry.LogEvent($"{catName}lofi退出的人数");
        MyFlurry.EndTime($"{catName}lofi的时长");
        if (MyGlobal.Instance.showEndAnim)
        {
            ShowEndAnim();
            return;
        }

        StartTime();
        HideScene();
        panelTf.Show();
        AudioManager.Instance.PlayMusic(lastMusic);
    }

    public void ClosePanel()
    {
        Hide();
        CountStay();
    }

    /// <summary>Plays a random meow, at most once a second.</summary>
    public void CatMiao()
    {
        if (!canMiao)
            return;

        canMiao = false;
        Meows.PlayRandom();
        this.ThisDelayCall(1, () => canMiao = true);
    }

    protected override void OnCreate()
    {
        panelTf = Node.FindInChild("panel");
        scrollRect = Node.GetBelow<ScrollView>()!;
        closePreBtn = Node.FindInChild<Button>("closePreBtn");
        closePreBtn.Node.Hide();
        closePreBtn.Clicked += ExitPreGallery;
        panelTf.FindInChild<Button>("closeBtn").Clicked += ClosePanel;
        foreach ((int index, SoundType voice) in Voices.Index())
        {
            Button button = panelTf.FindInChild<Button>($"Scroll View/Viewport/Content/catMiaoBtn_{index + 1}");
            voiceButtons.Add(button);
            button.Clicked += () =>
            {
                button.Interactable = false;
                AudioManager.Instance.PlaySound(voice, onPlayComplete: () => button.Interactable = true);
            };
        }
    }

    // Hiding ends the delayed call that would have armed the meow again.
    protected override void OnDisable() => canMiao = true;

    private void Hide()
    {
        AudioManager.Instance.PlaySound(closeBtn);
        Node.Hide();
    }

    private void HideScene()
    {
        gallaryingOpusItem?.HideGallery();
        gallaryingOpusItem = null;
    }

    private void ShowEndAnim()
    {
        ClosePanel();
        MyGlobal.Instance.showEndAnim = false;
        AudioManager.Instance.PlayMusic(hallRoom_bg);
        Node.Show();
        CoroutineUtils.StartCoroutine_z(PlayEndAnim(MyAddressables.Load<Template>(EndAnimAddress)!));
    }

    private IEnumerator<Wait> PlayEndAnim(Template template)
    {
        Node clone = template.Instantiate(Node);
        Skeleton skeleton = clone.GetBelow<Skeleton>()!;
        TrackEntry clip = skeleton.Current()!;
        (skeleton.Color, clip.Loop) = (Color.White.WithAlpha(0), false);
        skeleton.PoseNow();
        yield return skeleton.TweenAlpha(1, 1, Ease.Linear);

        HideScene();
        skeleton.TimeScale = 1;
        yield return clip;

        GameUI.Instance.ShowUI(UIPanelEnum.UI_CreditsPanel, true);
        yield return Wait.Seconds(1);

        clone.Destroy();
        MyAddressables.Release(template);
        Hide();
        panelTf.Show();
    }
}
