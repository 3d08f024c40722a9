using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The dentist's tray of four tools. Asked for one, the player taps it, or drops the hand on it; the hand then takes it
/// away. A wrong one jumps while the hand shakes its head.
/// </summary>
public sealed class Po_ChooseTool : Component
{
    public Action? onWorkFin;
    public List<TouchItem> tools = [];
    public Dictionary<string, Vector3> initPos = [];
    public Node handTf = null!, handHold = null!;
    public Po_ChooseToolHand hand = null!;
    public string targetToolName = "";
    public bool isComplete;
    public bool started;

    public void StartGame(string toolName)
    {
        targetToolName = toolName;
        isComplete = false;
        hand.col = Node.FindInChild<Collider>(toolName);
        hand.Travel(handTf.TweenLocalPosition(hand.showLPos, 1, Ease.OutBack)).OnComplete(() => EnableTouch(true));
    }

    /// <summary>Puts the tool taken in the last round back on the tray.</summary>
    public void ResetTool()
    {
        Node tool = handHold.Child(targetToolName)!.Children[0];
        tool.SetParent(Node);
        tool.LocalPosition = initPos[tool.Name];
    }

    public void EnableTouch(bool b)
    {
        hand.SetCanTouch(b);
        tools.ForEach(tool => tool.SetCanTouch(b));
    }

    public void PlayRight(TouchItem item)
    {
        handTf.KillTweens();
        handTf.LocalAngles = Vector3.Zero;
        isComplete = true;
        EnableTouch(false);
        TouchFrame.Instance.RemoveTouchItem_Up(hand, isExecuteUp: false);
        Node grip = handHold.Child(targetToolName)!;
        Vector3 to = handTf.Position + (item.pos - grip.Position) with { Z = 0 };
        hand.Travel(handTf.TweenPosition(to, 1)).OnComplete(() =>
        {
            AudioManager.Instance.PlaySound(ps_25choosetool);
            item.Node.SetParent(grip);
            item.Node.LocalPosition = Vector3.Zero;
            hand.Travel(handTf.TweenLocalY(Steps.Below(11), 1.5f, Ease.InBack).Delay(0.5f))
                .OnComplete(() => onWorkFin?.Invoke());
        });
    }

    public void PlayWrong(TouchItem item)
    {
        AudioManager.Instance.PlaySound(ps_38wrongtool);
        item.SetCanTouch(false);
        handTf.TweenLocalAngles(new Vector3(0, 0, -30), 0.15f, Ease.Linear).Repeat(3, RepeatMode.Yoyo)
            .OnComplete(() => handTf.TweenLocalAngles(Vector3.Zero, 0.15f));
        // Home, not where it stands: hit again while still in the air, it would come down there.
        item.Node.TweenLocalJump(initPos[item.Node.Name], 0.4f, 3, 1).OnComplete(() =>
        {
            if (!isComplete)
                item.SetCanTouch(true);
        });
    }

    protected override void OnStart()
    {
        handTf = Node.Child("hand")!;
        hand = handTf.Get<Po_ChooseToolHand>()!;
        handHold = handTf.Child("hold")!;
        hand.onWorkFin += () => PlayRight(Node.FindInChild<TouchItem>(targetToolName));
        hand.OnWrong += tool => PlayWrong(tool.Get<TouchItem>()!);
        for (int i = 1; i <= 4; i++)
        {
            var tool = Node.FindInChild<TouchItem>("t" + i);
            initPos[tool.Node.Name] = tool.localPos;
            tools.Add(tool);
            tool.SetCanTouch(false);
            tool.MyOnTouchClick += () =>
            {
                if (tool.Node.Name == targetToolName)
                    PlayRight(tool);
                else
                    PlayWrong(tool);
            };
        }

        started = true;
    }
}
