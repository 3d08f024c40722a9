namespace Purrlour.Game.Astronomer;

/// <summary>The tweezers that pull the flakes from around each eye; the cat meows at about half of them.</summary>
public sealed class AstronomyTweezerScum : TweezerScum
{
    protected override void OnTornOut()
    {
        if (World.Random.Next(10) > 4)
            AudioManager.Instance.PlayMaoJiao();
    }
}
