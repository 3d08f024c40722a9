/*
 * Names curves for Easing.Apply, which works out family and variant from a member's distance to
 * InSine, so order and threes matter.
 */
namespace Purrlour.Engine;

/// <summary>How a motion spends its time.</summary>
public enum Ease
{
    Linear = 1,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
