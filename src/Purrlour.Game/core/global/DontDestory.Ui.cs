namespace Purrlour.Game;

public sealed partial class DontDestory
{
    // Asked on every tick of a drag, so the list is kept.
    private static readonly WorldLocal<List<Node>> uiHits = new(() => []);

    public float HalfScreenWidth_World => SceneProperty.Instance.HalfScreenWidth_World;

    /// <summary>The click of every button and touch that has no sound of its own.</summary>
    public void PlayClickSound() => AudioManager.Instance.PlaySound(SoundType.skipBtn);

    /// <summary>Whether any UI lies at a screen point, other than nodes with "IgnoreUI" in their own name.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition) =>
        HitsAt(mousePosition).Exists(static hit => !hit.Name.Contains("IgnoreUI", StringComparison.Ordinal));

    public static bool IsPointerHitUI(Vector2 mousePosition, Node[] ignoreTarget) =>
        HitsAt(mousePosition).Except(ignoreTarget).Any();

    /// <summary>Counts only hits within the one node and outside the other.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition, Node? hitParUI = null, Node? ignoreParUI = null) =>
        HitsAt(mousePosition).Exists(hit =>
            (hitParUI is null || hit.IsWithin(hitParUI)) && (ignoreParUI is null || !hit.IsWithin(ignoreParUI)));

    public static bool IsPointerHitUI(Vector2 mousePosition, out List<Node> results) =>
        (results = Canvas.Raycast(mousePosition, [])).Count > 0;

    /// <summary>The scroll position that centres an item. An axis that does not scroll stays where it is.</summary>
    public static Vector2 ScrollRectNevigate(ScrollView scrollRect, Box item)
    {
        (Node space, Box view, Box content) = (scrollRect.Node, scrollRect.Viewport, scrollRect.Content);
        Vector3 offset = space.PointFromWorld(item.WorldCenter) - space.PointFromWorld(view.WorldCenter);
        return new Vector2(
            Along(scrollRect.Progress.X, offset.X, content.Width - view.Width),
            Along(scrollRect.Progress.Y, offset.Y, content.Height - view.Height));

        static float Along(float now, float units, float overflow) =>
            Math.Clamp(overflow > 0 ? now + units * Screen.PixelsPerUnit / overflow : now, 0, 1);
    }

    /// <summary>The middle of a box, in the world.</summary>
    public static Vector3 ConvertLocalPosToWorldPos(Box target) => target.WorldCenter;

    private static List<Node> HitsAt(Vector2 point) => Canvas.Raycast(point, uiHits.Value);
}
