namespace Purrlour.Engine;

/// <summary>A picture from <c>file.svg</c> or <c>file.svg#group</c>, posed by its clip "still" if any.</summary>
public sealed class SvgArt(Rig rig) : RigStill(rig, rig.FindClip("still")), IAsset<SvgArt>
{
    public static new SvgArt Read(ContentStore content, string address) => new(content.Load<Rig>(address));
}
