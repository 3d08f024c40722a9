using static Purrlour.Game.SoundType;

namespace Purrlour.Game;

/// <summary>The meows that the cats of the start room, the settings and the gallery share.</summary>
public static class Meows
{
    public static void PlayRandom() => AudioManager.Instance.PlaySound(
        AudioManager.RandomSoundType(a13_1_miao1, a13_2_miao2, a13_3_miao3, c20_miao4, c21_miao5, miao6));
}
