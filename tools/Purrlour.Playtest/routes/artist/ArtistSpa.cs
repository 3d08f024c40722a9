/*
 * Builds steps that each look for their own button or tool and offer nothing while it is missing,
 * so the scene decides when each can act. A tool's aim is asked again on every tick and considers
 * only the targets still open, so the tip moves on from one claw to the next as they are finished.
 */
using Purrlour.Game;
using Purrlour.Game.Artist;
using static Purrlour.Playtest.Aim;

namespace Purrlour.Playtest;

/// <summary>The artist's manicure: a design from the book, then each tool on both claws.</summary>
public static class ArtistSpa
{
    /// <summary>
    /// Built once, for the yellow design; For gives the same steps for another.
    /// </summary>
    public static IReadOnlyList<Step> Steps { get; } = For(NailType.yellow);

    /// <summary>The steps of a visit in which the player chooses the given design.</summary>
    public static IReadOnlyList<Step> For(NailType design) =>
    [
        Step.Tap("design", world => world.Find<NailBook>()?.nailDetails
            .Find(detail => detail.nailType == design && detail.nailBtn.CanTouch())?.nailBtn.this_Coll2D),
        Step.Tool<Ar_DragTowel>("towel", "tip", towel => Unpainted(towel.paint), rub: 0.3f),
        Step.Tool<DragWipeNail>("remover", "hit", pad => First(pad.nailDetails.Select(nail => nail.nailColl2D).Where(On))),
        Step.Tool<Ar_CutNail>("clipper", "hit", clipper => First(clipper.nailDetails.Select(nail => nail.nailColl2D).Where(On))),
        Step.Tool<Ar_NailBuffing>("buffer", "hit", buffer =>
            First(buffer.nailDetails.Select(nail => nail.nailColl2D).Where(On))),
        Step.Tool<Ar_PolishNail>("file", "hit", file => First(file.nailDetails.Select(nail => nail.nailColl2D).Where(On)),
            rub: 0.25f),
        Step.Tool<DragNailOil>("polish", "hit", Coat, rub: 0.15f),
        Step.Tool<DragDecoTweezer>("decorations", "hitPoint", tweezers => First(tweezers.tarColl2Ds.Where(On))),
        Step.Tool<DragShineNailOil>("top coat", "hit", Coat, rub: 0.15f),
    ];

    /// <summary>
    /// A nail or decoration target whose collider is switched off drops out of the aim.
    /// </summary>
    private static bool On(Collider collider) => collider.Enabled;

    /// <summary>
    /// Once one nail is marked finished, only the paint of the others is searched for bare spots.
    /// </summary>
    private static Vector2? Coat(PolishBrush brush) =>
        Unpainted(brush.nailDetails.Where(nail => !nail.isFin).Select(nail => nail.paint_calcu));
}
