/*
 * Each step pairs a tool with the part of it that touches the paw and a function that picks the
 * next target from the tool's own details. Painted surfaces go through Unpainted and plain
 * colliders through First, so a new tool needs whichever fits how its work is counted.
 */
using Purrlour.Game.Gardener;
using static Purrlour.Playtest.Aim;

namespace Purrlour.Playtest;

/// <summary>The gardener's spa from the foam to the polish.</summary>
public static class GardenerSpaCare
{
    /// <summary>
    /// The brush has a single hairDetail, wrapped in a list to suit First. Oil and clipper pass no
    /// rub and take the default.
    /// </summary>
    public static IReadOnlyList<Step> Steps { get; } =
    [
        Step.Tool<CleanFoam>("foam", "hit", bottle =>
            First(bottle.tarFoamDetails.Select(foam => foam.tarColl2D)), rub: 0.4f),
        Step.Tool<FoamTowel>("foam towel", "tip", towel =>
            Unpainted(towel.tarFoamDetails.Select(foam => foam.paint)), rub: 0.3f),
        Step.Tool<OilDrop>("oil", "hit", dropper => First(dropper.tarOilDetails.Select(paw => paw.tarColl2D))),
        Step.Tool<OilHand>("oil hand", "hit", hand =>
            First(hand.tarOilDetails.Select(paw => paw.circleColl2D)), rub: 0.7f),
        Step.Tool<RubPaste>("paste", "hit", paste => Unpainted(paste.rpDetails.Select(paw => paw.paint)), rub: 0.3f),
        Step.Tool<BrushHair>("brush", "hit", brush => First([brush.hairDetail.tarColl2D]), rub: 1.2f),
        Step.Tool<CutNails>("clipper", "hit", clipper => First(clipper.nailDetails.Select(nail => nail.nailColl2D))),
        Step.Tool<NailBuffing>("buffer", "hit", file =>
            First(file.nailDetails.Select(nail => nail.nailColl2D)), rub: 0.3f),
        Step.Tool<PolishNail>("polisher", "hit", block =>
            First(block.nailDetails.Select(nail => nail.nailColl2D)), rub: 0.4f),
    ];
}
