/*
 * Runs the title screen from two entries into the game. Play shows an ad first, while a click on
 * opAnimBtn plays the cat's routine, which ends by showing catHandBtn for the high five. Both
 * routes meet in GoToHall, where the watchedOPAnim flag picks the hall or the opening. InitAll
 * finds the nodes by name, hooks up the clicks and registers for two global events; OnDele undoes
 * the registrations and the hold on the settings panel.
 */
namespace Purrlour.Game;

/// <summary>The title screen: play, gallery, exit and settings, and a cat that offers a high five.</summary>
public sealed class StartRoom : RoomBase
{
    public Skeleton skAnim = null!;

    private Canvas canvas = null!;
    private Node startPar = null!;
    private MyCollButton playBtn = null!, lofiBtn = null!, exitBtn = null!, catHandBtn = null!, opAnimBtn = null!;
    private Button settingBtn = null!;
    private Routine? catAnim;

    private MyCollButton[] MenuButtons => [playBtn, lofiBtn, exitBtn];

    public override void InitAll()
    {
        base.InitAll();
        canvas = Node.FindInChild<Canvas>("Canvas");
        canvas.Camera = SceneProperty.Instance.MainCam;
        // Wire searches under startPar, so this must be assigned before the first Wire call.
        startPar = Node.FindInChild("startPar");
        playBtn = Wire("playBtn", PlayBtnClick);
        lofiBtn = Wire("lofiBtn", GalleryBtnClick);
        exitBtn = Wire("exitBtn", ExitBtnClick);
        settingBtn = canvas.Node.FindInChild<Button>("settingBtn");
        settingBtn.Clicked += OptionBtnClick;
        catHandBtn = Wire("catHandBtn", HighFive);
        opAnimBtn = Wire("opAnimBtn", OpAnimClick);
        EventManager.Instance.Register(EventID.DoneLoading, OnDoneLoading);
        EventManager.Instance.Register(EventID.onRefreshLanguage, RefreshLang);

        // The opening and the settings are large. They are read while the title is up, so that neither waits for it, and
        // the settings are kept made, so that opening them neither makes them in a tick nor waits for their art.
        if (!SaveManager.Instance.DataInfo.watchedOPAnim)
            SpawnManager.Instance.LoadAbAsync(OpAnim.ConfigId);
        GameUI.Instance.KeepReady(UIPanelEnum.UI_SettingPantl);
    }

    public override void OnDele()
    {
        base.OnDele();
        GameUI.Instance.LetGoReady(UIPanelEnum.UI_SettingPantl);
        EventManager.Instance.UnRegister(EventID.DoneLoading, OnDoneLoading);
        EventManager.Instance.UnRegister(EventID.onRefreshLanguage, RefreshLang);
    }

    public void OnDoneLoading() => RefreshLang();

    public void RefreshLang()
    {
        string variant = DontDestory.Iszh ? "ch" : "en";
        ShowOnly(startPar.FindInChild("titlePar"), variant);
        // The title knows only ch and en; the menu buttons have a ch_t picture of their own for
        // Traditional Chinese.
        foreach (MyCollButton button in MenuButtons)
            ShowOnly(button.Node, DontDestory.MyLanguage == SystemLanguage.ChineseTraditional ? "ch_t" : variant);

        static void ShowOnly(Node parent, string variant)
        {
            parent.GetAllBelow<Sprite>().ForEach(sprite => sprite.Node.Hide());
            parent.FindInChild(variant).Show();
        }
    }

    public void PlayBtnClick()
    {
        // MyCollButton drops clicks while canClick is false, so a second press cannot ask for
        // another ad before this one calls back.
        playBtn.canClick = false;
        AdMobInterstitialAds.Instance.ShowAds(() =>
        {
            MyFlurry.LogEvent("开始按钮");
            GoToHall();
            DontDestory.Instance.PlayClickSound();
        });
    }

    public void OptionBtnClick()
    {
        MyFlurry.LogEvent("设置按钮的点击次数");
        GameUI.Instance.ShowUI(UIPanelEnum.UI_SettingPantl);
    }

    public void GalleryBtnClick()
    {
        MyFlurry.LogEvent("lofi按钮的点击次数");
        UI_GalleryPanel.instance.Show();
    }

    public void ExitBtnClick() => World.Platform.Quit();

    public void OpAnimClick()
    {
        MyFlurry.LogEvent("开始猫猫的点击次数");
        // opAnimBtn is not among MenuButtons and stays clickable during the routine, so a running
        // one is stopped first; two would drive the same skeleton and tweens at once.
        StopRoutine(catAnim);
        catAnim = StartRoutine(ShowCatAnim());
    }

    private static void GoToHall()
    {
        if (SaveManager.Instance.DataInfo.watchedOPAnim)
            DontDestory.Instance.LoadScene(RoomNameType.HallRoom, inOrOut: true);
        else if (World.Current.Find<OpAnim>() is null)
            SpawnManager.Instance.CreateObject_Temp<OpAnim>(OpAnim.ConfigId).PlayOpAnim();
    }

    private IEnumerator<Wait> ShowCatAnim()
    {
        foreach (MyCollButton button in MenuButtons)
            button.canClick = false;
        // This is a UI Button, not a MyCollButton, so it is switched off through Interactable
        // instead of canClick.
        settingBtn.Interactable = false;
        Meows.PlayRandom();

        float edge = SceneProperty.Instance.HalfScreenHeight_World;
        // The targets follow the screen height: with a half height of 5, the title slides up to
        // local y 8.2 and ban down to -8.
        startPar.FindInChild("titlePar").TweenLocalY(edge + 3.2f, 0.6f, Ease.Linear);
        startPar.FindInChild("ban").TweenLocalY(-3 - edge, 0.6f, Ease.Linear);
        settingBtn.Node.Get<Image>()!.TweenAlpha(0, 0.5f);
        // The slides take 0.6 seconds, so the cat starts to move 0.1 seconds before they end.
        yield return Wait.Seconds(0.5f);
        yield return skAnim.Play("taizhua");

        // The first animation is yielded on so that it plays out before this one; the loop is not,
        // or the hand would wait on an animation that repeats.
        skAnim.Play("taizhua2", loop: true);
        catHandBtn.Node.Show();
    }

    private void HighFive()
    {
        AchievementManager.Instance.StoreAchievement(Achievement.ACH_High_Five);
        // A hidden button fails the ActiveInWorld check in MyCollButton, so the high five cannot
        // be clicked twice.
        catHandBtn.Node.Hide();
        GoToHall();
    }

    private MyCollButton Wire(string name, Action onClick)
    {
        MyCollButton button = startPar.FindInChild<MyCollButton>(name);
        button.OnMouseClick += onClick;
        return button;
    }
}
