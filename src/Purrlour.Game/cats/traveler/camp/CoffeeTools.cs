namespace Purrlour.Game.Traveler;

/// <summary>What the five coffee tools do alike: finish, go home when let go too soon, and chain their sounds.</summary>
internal static class CoffeeTools
{
    /// <summary>Done: the finger comes off, the tool can no longer be taken, and the game hears of it.</summary>
    public static void FinishWork(DragHand tool)
    {
        tool.isWorkFin = true;
        tool.LetGo();
        tool.SetCanTouch(false);
        tool.onWorkFin?.Invoke();
    }

    /// <summary>Let go before its work is done: it goes home, and can be taken again once there.</summary>
    public static void ReturnHome(DragHand tool, bool killTweens)
    {
        if (tool.isWorkFin || !tool.canMove)
            return;

        if (killTweens)
            tool.Node.KillTweens();
        tool.SetCanTouch(false);
        tool.Node.TweenLocalPosition(tool.showLPos, 0.5f, Ease.InOutSine).OnComplete(() => tool.SetCanTouch(true));
    }

    /// <summary>Plays one of two sounds and, each time it ends, another, until it is stopped by the id it gives.</summary>
    public static int PlayChain(SoundType first, SoundType second, Action<int> onNext)
    {
        AudioManager audio = AudioManager.Instance;
        int id = audio.PlaySound(AudioManager.RandomSoundType(first, second));
        if (audio.GetAudioSourceItem(id) is { } source)
            source.onComplete += () => onNext(PlayChain(first, second, onNext));
        return id;
    }

    /// <summary>Whether a ray cast from a point hits the given collider.</summary>
    public static bool RayHits(Vector3 from, Vector2 direction, float length, Collider target) =>
        World.Current.Physics.Raycast(from.XY(), direction, length).Exists(hit => hit.Collider == target);
}
