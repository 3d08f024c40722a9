namespace Purrlour.Game;

/// <summary>A clock that says the time when it is tapped, one word after another.</summary>
/// <remarks>
/// A word is the recipe "word" of time/sd_NAME.sound in Chinese, and of time/en_sd_NAME.sound otherwise.
/// </remarks>
public sealed class TellingTime : MyCollButton
{
    public bool isFinished = true;

    public static List<string> SpeakTime(int hour, int minute, bool isZh) => (isZh, minute) switch
    {
        (true, 0) => ["time", .. GetSayNumber(hour, isZh), "dian"],
        (true, _) => ["time", .. GetSayNumber(hour, isZh), "dian", .. GetSayNumber(minute, isZh), "fen"],
        _ =>
            ["now", .. GetSayNumber((hour + 11) % 12 + 1, isZh), .. GetSayNumber(minute, isZh), hour < 12 ? "am" : "pm"],
    };

    public void TellTime()
    {
        if (isFinished)
            StartRoutine(ReadOut());
    }

    protected override void OnStart() => OnMouseClick += TellTime;

    // Hiding the clock ends its readout, which must not leave it silent for good.
    protected override void OnDisable() => isFinished |= !Node.ActiveInWorld;

    private static IEnumerable<string> GetSayNumber(int number, bool isZh)
    {
        (int tens, int units) = Math.DivRem(number, 10);
        int[] parts = (isZh, number) switch
        {
            (true, 0) => [24],
            (true, <= 10) or (false, <= 20) => [number],
            (true, < 20) => [10, units],
            (true, _) => units == 0 ? [tens, 10] : [tens, 10, units],
            (false, _) => units == 0 ? [number] : [tens * 10, units],
        };
        return parts.Select(part => $"{part}");
    }

    private IEnumerator<Wait> ReadOut()
    {
        isFinished = false;
        (DateTime now, bool isZh) = (World.Platform.LocalTime, DontDestory.Iszh);
        foreach (string name in SpeakTime(now.Hour, now.Minute, isZh))
        {
            string address = $"{(isZh ? "time/sd_" : "time/en_sd_")}{name}.sound#word";
            if (MyAddressables.Load<AudioClip>(address) is not { } clip)
                continue;

            AudioManager.Instance.PlaySound(clip);
            yield return Wait.Seconds(clip.Length);
        }

        isFinished = true;
    }
}
