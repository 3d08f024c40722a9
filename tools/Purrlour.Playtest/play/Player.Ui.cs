namespace Purrlour.Playtest;

public sealed partial class Player
{
    /// <summary>Seconds in which a button must come to rest where it can be clicked.</summary>
    private const float UiPatience = 5;

    /// <summary>Whether a click in the middle of a node's box would reach it now.</summary>
    public static bool CanClick(Node node) =>
        node.ActiveInWorld && node.World.Find<PointerRouter>()!.Enabled
        && node.Get<Button>() is not { Interactable: false }
        && node.GetBelow<Box>()!.ScreenCenter is var middle && Screen.Clamp(middle) == middle
        && Canvas.Raycast(middle, []) is [var front, ..] && front.IsWithin(node);

    /// <summary>Clicks a part of the UI, scrolling to it first if it lies in a list.</summary>
    public void Click(Node node)
    {
        Box box = node.GetBelow<Box>()!;
        if (node.GetAbove<ScrollView>() is { } list)
            ScrollTo(list, box);

        Vector2 before = -Vector2.One;
        WaitUntil($"{node} within reach", IsSteady, UiPatience);
        Hand.Tap(box.ScreenCenter);

        bool IsSteady() => Vector2.Distance(before, before = box.ScreenCenter) < 0.5f && CanClick(node);
    }

    private void ScrollTo(ScrollView list, Box item)
    {
        const int MostDrags = 20;
        var reach = new Vector2(list.Viewport.Width, list.Viewport.Height) * 0.4f;
        for (int drags = 0; drags < MostDrags && !list.Viewport.Contains(item.ScreenCenter); drags++)
        {
            Vector2 middle = list.Viewport.ScreenCenter;
            Vector2 way = Vector2.Clamp((item.ScreenCenter - middle) / 2, -reach, reach);
            Hand.Drag(middle + way, middle - way);
            Wait(1);
        }
    }
}
