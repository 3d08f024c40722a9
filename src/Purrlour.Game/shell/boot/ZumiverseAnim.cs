/*
 * Prepares a video and its skip button once, plays the video when it is ready, and hides the node
 * and raises onAnimFin when it ends or is skipped. PlayAnim calls InitAnim itself, so calling
 * InitAnim earlier only gives the video a head start.
 */
namespace Purrlour.Game;

/// <summary>The logo intro: a video with a skip button. It is in the scene, but nothing plays it.</summary>
public sealed class ZumiverseAnim : Component
{
    private static readonly WorldLocal<ZumiverseAnim?> instance = new();

    /// <summary>Raised when the intro ends or is skipped.</summary>
    public Action? onAnimFin;

    private Button btn = null!;
    private Video videoPlayer = null!;
    private bool isInit;

    /// <summary>
    /// Searches again once the cached component is no longer alive, and finds one even on a hidden
    /// node.
    /// </summary>
    public static ZumiverseAnim? Instance => instance.Value.IsAlive()
        ? instance.Value
        : instance.Value = World.Current.Find<ZumiverseAnim>(includeInactive: true);

    private Visual Picture => videoPlayer.Node.GetBelow<Visual>(includeInactive: true)!;

    public void InitAnim()
    {
        // A second pass would subscribe the end and click handlers twice.
        if (isInit)
            return;

        isInit = true;
        Node.Show();
        if (World.Find<AudioListener>() is null)
            Node.Add<AudioListener>();

        videoPlayer = Node.GetBelow<Video>(includeInactive: true)!;
        videoPlayer.Ended += FinAnim;
        Picture.Color = Color.Clear;
        videoPlayer.Prepare();
        btn = Node.FindInChild<Button>("bg");
        btn.Clicked += () => FinAnim(null);
        btn.Interactable = false;
    }

    public void PlayAnim()
    {
        InitAnim();
        CoroutineUtils.StartCoroutine_z(PlayWhenPrepared());
    }

    public void FinAnim(Video? source)
    {
        Node.Hide();
        onAnimFin?.Invoke();
    }

    /// <summary>
    /// The player is still null if InitAnim never ran.
    /// </summary>
    protected override void OnDestroy() => videoPlayer?.Ended -= FinAnim;

    private IEnumerator<Wait> PlayWhenPrepared()
    {
        yield return Wait.Until(() => videoPlayer.IsPrepared);
        videoPlayer.Play();
        // The picture stays clear and the button off until a frame after playback starts.
        yield return Wait.NextFrame;

        Picture.Color = Color.White;
        btn.Interactable = true;
    }
}
