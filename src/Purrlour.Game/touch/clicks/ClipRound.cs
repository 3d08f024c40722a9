namespace Purrlour.Game;

/// <summary>What the things that play another clip at each tap have in common.</summary>
internal static class ClipRound
{
    /// <summary>Moves an index on to the next name, or to any other one. False when there are no names.</summary>
    public static bool Advance(ref int index, string[] names, bool inOrder)
    {
        if (names.Length == 0)
            return false;

        index = inOrder
            ? index + 1 < names.Length ? index + 1 : 0
            : (index + 1 + World.Current.Random.Next(names.Length - 1)) % names.Length;
        return true;
    }

    public static void PlayOneLater(this Component owner, SoundType[] sounds, float delay)
    {
        if (sounds.Length > 0)
            owner.ThisDelayCall(delay, () => AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(sounds)));
    }
}
