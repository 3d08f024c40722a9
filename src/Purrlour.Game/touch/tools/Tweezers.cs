namespace Purrlour.Game;

/// <summary>Two arms, the children "l" and "r", that close at the child "hitPoint".</summary>
public abstract class Tweezers : PawTool
{
    /// <summary>Degrees that each arm stands outwards when open, and inwards when closed.</summary>
    private const float Open = 2, Closed = -Open;

    public Node hitPoint { get; private set; } = null!;

    public Node lTweezerTf { get; private set; } = null!;

    public Node rTweezerTf { get; private set; } = null!;

    /// <summary>Clicks twice, to show what it does.</summary>
    public Wait ShowOff()
    {
        AudioManager.Instance.PlaySound(SoundType.a03_1_tweezerAnim);
        lTweezerTf.TweenTurn(Closed, 0.2f, Ease.InOutSine).Repeat(4, RepeatMode.Yoyo);
        rTweezerTf.TweenTurn(-Closed, 0.2f, Ease.InOutSine).Repeat(4, RepeatMode.Yoyo);
        return Wait.Seconds(1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hitPoint = Node.FindInChild("hitPoint");
        lTweezerTf = Node.FindInChild("l");
        rTweezerTf = Node.FindInChild("r");
        lTweezerTf.SetLocalEulerAngleZ(Open);
        rTweezerTf.SetLocalEulerAngleZ(-Open);
    }

    protected void OpenArms() => TurnArms(Open);

    protected void CloseArms() => TurnArms(Closed);

    private void TurnArms(float outwards)
    {
        lTweezerTf.KillTweens();
        rTweezerTf.KillTweens();
        lTweezerTf.TweenTurn(outwards, 0.1f);
        rTweezerTf.TweenTurn(-outwards, 0.1f);
    }
}
