using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A box of cleaning thread is brought, and a thread pulled through the two earring holes of each ear, the right ear
/// first.
/// </summary>
public sealed class Ho_LineGame : Component
{
    public Skeleton anim = null!;
    public Ho_Line line = null!;
    public Action? onFin;
    public bool isLeft;
    public Node dirtyTf = null!;

    /// <summary>Turns the head to the right ear and brings the thread in.</summary>
    public void StartGame()
    {
        HostCat_Spa spa = HostCat_Spa.instance!;
        anim.Node.Hide();
        spa.catHeadTf.Show();
        dirtyTf = spa.catHeadTf.Child("rEar/zangFront")!;
        dirtyTf.Show();
        spa.SwitchEar(true, () =>
        {
            line.Node.Show();
            line.StartGame(dirtyTf);
            line.onWorkFin += OnLineComplete;
        }, resetScale: true);
    }

    /// <summary>After the right ear's two holes, turns to the left; after the left's, ends the game.</summary>
    public void OnLineComplete()
    {
        AudioManager.Instance.PlayMaoJiao();
        if (isLeft)
        {
            onFin?.Invoke();
            return;
        }

        isLeft = true;
        HostCat_Spa spa = HostCat_Spa.instance!;
        dirtyTf = spa.catHeadTf.Child("lEar/zangFront")!;
        dirtyTf.Show();
        spa.SwitchEar(false, () => line.StartGame(dirtyTf));
    }

    protected override void OnStart()
    {
        line = Node.Child("line")!.Get<Ho_Line>()!;
        line.Node.Hide();
        anim = Node.Child("cat")!.GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry box = anim.Play("8_jia_xianhe");
        box.TimeScale = 0;
        anim.Alpha = 0;
        float duration = box.Duration;
        this.TweenValue(0, 1, 1, alpha => anim.Alpha = alpha, Ease.Linear).OnComplete(() =>
        {
            HostCat_Spa.instance!.catHeadTf.Hide();
            box.TimeScale = 1;
            CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
                () => AudioManager.Instance.PlaySound(Ho_Bring_LineBox), 2));
            CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
                () => AudioManager.Instance.PlaySound(Ho_Pick_Line), duration * 246 / 290));
        });
        box.Completed += _ => StartGame();
    }
}
