/*
 * Splits a rig's address into its parts and joins them again, the group before the skin whichever
 * way round they came.
 */
namespace Purrlour.Engine;

/// <summary>The parts of <c>file.svg#group@skin</c>; the group and the skin may be left out.</summary>
public readonly record struct RigAddress(string File, string? Group = null, string? Skin = null)
{
    public string SkinFolder => $"{File[..(File.LastIndexOf('/') + 1)]}skins/";

    public string ClipsFile => Path.ChangeExtension(File, ".clips");

    public static RigAddress Parse(string address)
    {
        return new RigAddress(address.Split('#', '@')[0], After('#'), After('@'));

        // For a.svg@red#arm, the split at @ leaves red#arm, which is cut to red.
        string? After(char mark) => address.Split(mark) is [_, var rest, ..] ? rest.Split('#', '@')[0] : null;
    }

    public override string ToString() => File + (Group is null ? "" : $"#{Group}") + (Skin is null ? "" : $"@{Skin}");
}
