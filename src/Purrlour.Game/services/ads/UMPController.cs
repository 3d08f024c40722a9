namespace Purrlour.Game.NuboFMK.AdModule;

/// <summary>The player's consent to ads. With no ads there is nothing to ask.</summary>
public sealed class UMPController
{
    private static readonly WorldLocal<UMPController> instance = new(() => new UMPController());

    public static UMPController Instance => instance.Value;

    public bool PrivacyOptionRequired { get; set; }

    public void ShowPrivacyOptionsForm() { }
}
