/*
 * Adds a click sound, a hook that can take over the return, and a vertical slide to the plain way
 * back of BackScene. OnStart caches the button, its picture and the picture's resting height,
 * which SetBtnCanUse and ShowHideBtn use, so it must run before them.
 */
namespace Purrlour.Game;

/// <summary>A UI button that goes back to a room, and can slide out of sight.</summary>
public sealed class Back_Btn : BackScene
{
    private const float SlideSeconds = 1;

    /// <summary>Returns true to take the going back over.</summary>
    public Func<bool>? onBackShifty;

    private Button backBtn = null!;
    private Box picture = null!;
    private float startAnchPosY;
    private Tween? moveYTween;
    private EventManager? events;

    public override void GoBack()
    {
        AudioManager.Instance.PlaySound(SoundType.backBtn);
        // With no hook set the result is null, which is not true, so the room change goes ahead;
        // only an explicit true stops it.
        if (onBackShifty?.Invoke() != true)
            base.GoBack();
    }

    public Back_Btn GetBackBtn() => this;

    public void SetBtnCanUse(bool canUse) => backBtn.Interactable = canUse;

    public void ShowHideBtn(bool isShow)
    {
        moveYTween?.Kill();
        // Hidden is the resting height mirrored about zero: a picture resting at -80 slides to 80.
        moveYTween = picture.TweenY(isShow ? startAnchPosY : -startAnchPosY, SlideSeconds);
        if (isShow)
            moveYTween.OnComplete(() => SetBtnCanUse(true));
        else
            SetBtnCanUse(false);
    }

    protected override void OnStart()
    {
        backBtn = Node.Get<Button>()!;
        picture = Node.GetBelow<Image>()!.Box;
        startAnchPosY = picture.Y;
        // The manager is kept so that OnDestroy unregisters from the same one, and does nothing if
        // OnStart never ran.
        events = EventManager.Instance;
        events.Register(EventID.StartLoading, OnStartLoadingScene);
        events.Register(EventID.DoneLoading, OnLoadSceneDone);
        backBtn.Clicked += DontDestory.Instance.PlayClickSound;
        backBtn.Clicked += GoBack;
    }

    protected override void OnDestroy()
    {
        events?.UnRegister(EventID.StartLoading, OnStartLoadingScene);
        events?.UnRegister(EventID.DoneLoading, OnLoadSceneDone);
    }

    private void OnStartLoadingScene() => SetBtnCanUse(true);

    private void OnLoadSceneDone(object?[] args) { }
}
