/*
 * Runs the nail book inside a small spa stage built from in-memory files, and checks when a tap
 * counts as a choice. The constructor starts the stage, finds the book and notes its onFin as
 * "fin". A test then plays the book's show animation, taps a design through TapOn and reads the
 * result from the spa's nowNailType, where none means that nothing is chosen yet.
 */
using Purrlour.Game.Artist;

namespace Purrlour.Game.Tests;

/// <summary>Choosing a nail design in the book.</summary>
public sealed class NailBookTests : TouchTest
{
    private readonly ArtistCat_Spa spa;
    private readonly NailBook book;

    public NailBookTests()
    {
        Files["claw.prefab"] = """
            claw
              dirty
                paint
                  +Sprite art=/artist/spa/book.svg#card
                  +QXCustomSpriteRender
            """;
        // The stage's arrival lasts long enough to leave the book to itself.
        Files["arrival.svg"] = "<svg><path d='M-200-100h400v200h-400z'/></svg>";
        // The clip lasts 100 s, far beyond the few seconds a test runs, so the stage is still in
        // its arrival when the test starts the book's routine itself.
        Files["arrival.clips"] = "clip 1 100";
        spa = Start<ArtistCat_Spa>("""
            spa
              +ArtistCat_Spa leftClawTf=@left rightClawTf=@right wholeCatSkanim=@arrival
              arrival
                +Skeleton rig=arrival.svg
              left use=claw.prefab off
              right use=claw.prefab off
              book use=/artist/spa/book.prefab
            """);
        book = spa.Node.FindInChild<NailBook>("book");
        book.onFin += Note("fin");
    }

    private Node Button(NailType type) => book.Node.FindInChild(type.ToString());

    [Theory]
    [InlineData(NailType.yellow)]
    [InlineData(NailType.pink)]
    [InlineData(NailType.purple)]
    [InlineData(NailType.blue)]
    public void ATapOnceTheBookHasBeenLeafedThroughChoosesThatDesign(NailType type)
    {
        // Taken before the animation starts, since the hand must be back at this place once the
        // book has finished.
        Vector3 rest = book.pointHandTf.LocalPosition;
        book.StartRoutine(book.PlayShowAnim());
        // This tap comes before the pages have turned, so it must leave the choice at none.
        TapOn(NailType.blue);
        Assert.Equal(NailType.none, spa.nowNailType);

        TickUntil(() => book.nailDetails.TrueForAll(detail => detail.nailBtn.CanTouch()), withinSeconds: 4);
        TapOn(type);
        Assert.Equal(type, spa.nowNailType);
        Pass(0.6f);
        // The pointing hand goes to the chosen button plus a fixed offset: a button at (1, 0)
        // would put it at (2.79, 7.62).
        Near(Button(type).LocalPosition + new Vector3(1.79f, 7.62f, 0), book.pointHandTf.LocalPosition);

        // A second tap after the choice must not replace it. With pink, purple or blue chosen, a
        // change to yellow would show in the later check of nowNailType.
        TapOn(NailType.yellow);
        TickUntil(() => Heard.Count > 0, withinSeconds: 3);
        ExpectHeard("fin");
        Assert.Equal(type, spa.nowNailType);
        Near(rest, book.pointHandTf.LocalPosition);
        Assert.All(book.nailDetails, detail => Assert.False(detail.nailBtn.CanTouch()));
    }

    [Fact]
    public void ADragAcrossADesignChoosesNothing()
    {
        book.StartRoutine(book.PlayShowAnim());
        Pass(4);
        Vector3 pink = Button(NailType.pink).Position;
        Press(pink.X, pink.Y);
        // Half a unit of travel between press and lift makes this a drag, which must not count as
        // a tap on the button under it.
        Move(pink.X + 0.5f, pink.Y);
        Lift();
        Pass(2);
        Assert.Equal(NailType.none, spa.nowNailType);
        Assert.Empty(Heard);
    }

    private void TapOn(NailType type)
    {
        Vector3 at = Button(type).Position;
        Tap(at.X, at.Y);
    }
}
