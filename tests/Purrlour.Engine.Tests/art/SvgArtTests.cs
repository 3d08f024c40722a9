/*
 * Checks what the engine makes of SVG art: its bounds, groups picked out with '#', and pictures
 * that hold rigs. The tests write drawings with the helpers of RigTest, load them through the
 * world's content and compare rounded bounds or the colours seen at points.
 */
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class SvgArtTests : RigTest
{
    /// <summary>
    /// The stroke adds half its width, 30 + 5 = 35. The curve peaks at 40 although its control
    /// point is at 80. A viewBox changes nothing until data-crop makes it the bounds. A picked
    /// group ignores its own transform and display, and its pivot becomes zero: -20 - 20 = -40 and
    /// 20 - 20 = 0.
    /// </summary>
    [Theory]
    [InlineData("", "<circle r='30' stroke='#000' stroke-width='10'/>", "", -35, -35, 35, 35)]
    [InlineData("", "<path d='M0 0Q20 80 40 0z'/>", "", 0, 0, 40, 40)]
    [InlineData("", "<clipPath id='c'><circle r='9'/></clipPath><circle r='50' clip-path='url(#c)'/>",
        "", -9, -9, 9, 9)]
    [InlineData("viewBox='0 0 10 10'", Box, "", -20, -20, 20, 20)]
    [InlineData("viewBox='0 0 10 30' data-crop='true'", Box, "", 0, 0, 10, 30)]
    [InlineData("", $"<circle r='90'/><g id='a' transform='scale(3)' display='none' data-pivot='20 0'>{Box}</g>",
        "#a", -40, -20, 0, 20)]
    public void BoundsAreTight(string root, string drawing, string group, int left, int top, int right, int bottom)
    {
        Write("art", drawing, root: root);
        Art art = World.Content.Load<Art>($"art.svg{group}");
        Assert.Equal(new SKRectI(left, top, right, bottom), SKRectI.Round(art.Bounds));
    }

    [Fact]
    public void AGroupTakesAlongThePaintItInheritsAndAllItRefersTo()
    {
        // Picking out 'a' must bring the fill of its parent, the gradient's own href and the box
        // in defs. The second box sets its own fill and so stays red at 50.
        Write("art", $"""
            <defs>
              <linearGradient id="base"><stop stop-color="#0F0"/></linearGradient>
              <linearGradient id="green" href="#base"/>
              <g id="box">{Box}</g>
            </defs>
            <g fill="url(#green)"><g id="a"><use href="#box"/><use xlink:href="#box" x="50" fill="#F00"/></g></g>
            """, root: "xmlns:xlink='http://www.w3.org/1999/xlink'");
        Instantiate("art\n  +Sprite art=art.svg#a");
        Assert.Equal(["0F0", "F00"], [Seen(), Seen(50)]);
    }

    [Fact]
    public void APictureShowsHeldRigsPosedByItsStill()
    {
        Write("cat", $"<g id='paw' fill='#F00'>{Box}</g>", "clip reach 1\n  paw x 0:60");
        Write("art", "<g id='cat' data-rig='cat.svg'/>", "clip still 0\n  cat play reach\n  cat alpha 0:.6");
        Instantiate("art\n  +Sprite art=art.svg");
        // The still plays 'reach' at 0, which puts the paw at 60 and leaves white at 0. Red at
        // alpha .6 over white leaves 255 * 0.4 = 102 in green and blue, which is 66 in hex.
        Assert.Equal(["FFF", "F66"], [Seen(), Seen(60)]);
    }
}
