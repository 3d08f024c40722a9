namespace Purrlour.Game;

/// <summary>Makes a UI button, or anything with a collider, open the game's reviews without a sound.</summary>
public sealed class HighPraiseBtn : Component
{
    protected override void OnStart()
    {
        if (Node.Get<Button>() is { } button)
            button.Clicked += GetHighPraise.OpenHighPraise;
        else if (Node.Get<Collider>() is not null)
            Node.AddOrGetComponent<MyCollButton>().OnMouseClick += GetHighPraise.OpenHighPraise;
    }
}
