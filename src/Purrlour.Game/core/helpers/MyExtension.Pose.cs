/*
 * Sets one axis of a pose, or X and Y together, by reading the whole vector, changing a copy and
 * writing it back, so the other axes keep their values. Node setters write to the node, Box
 * setters assign its X or Y, and ITransform setters go through the interface's properties.
 * EndWhereItIs works on the end pose instead, copying the present local position, angle and scale
 * into it.
 */
namespace Purrlour.Game;

public static partial class MyExtension
{
    public static void SetPosX(this Node tf, float x) => tf.Position = tf.Position with { X = x };

    public static void SetPosY(this Node tf, float y) => tf.Position = tf.Position with { Y = y };

    public static void SetPosZ(this Node tf, float z) => tf.Position = tf.Position with { Z = z };

    /// <summary>
    /// Depth is kept: (1, 2, 5) given (3, 4) becomes (3, 4, 5).
    /// </summary>
    public static void SetPosXY(this Node tf, Vector2 xy) => tf.Position = xy.WithZ(tf.Position.Z);

    /// <summary>
    /// Measured from the parent: under an unturned, unscaled parent at x 10, a value of 2 puts the
    /// node at world x 12, where SetPosX would put it at 2.
    /// </summary>
    public static void SetLocalPosX(this Node tf, float x) => tf.LocalPosition = tf.LocalPosition with { X = x };

    public static void SetLocalPosY(this Node tf, float y) => tf.LocalPosition = tf.LocalPosition with { Y = y };

    public static void SetLocalPosZ(this Node tf, float z) => tf.LocalPosition = tf.LocalPosition with { Z = z };

    public static void SetLocalPosXY(this Node tf, Vector2 xy) => tf.LocalPosition = xy.WithZ(tf.LocalPosition.Z);

    /// <summary>
    /// Replaces the factor rather than multiplying it: (2, 2, 1) given -1 becomes (-1, 2, 1), so a
    /// caller that wants to mirror a node at its present size must pass -2.
    /// </summary>
    public static void SetLocalScaleX(this Node tf, float x) => tf.LocalScale = tf.LocalScale with { X = x };

    public static void SetLocalScaleY(this Node tf, float y) => tf.LocalScale = tf.LocalScale with { Y = y };

    public static void SetLocalScaleZ(this Node tf, float z) => tf.LocalScale = tf.LocalScale with { Z = z };

    public static void SetEulerAngleZ(this Node tf, float z) => tf.Angles = tf.Angles with { Z = z };

    /// <summary>
    /// Turns the node relative to its parent, whereas SetEulerAngleZ writes Angles.
    /// </summary>
    public static void SetLocalEulerAngleZ(this Node tf, float z) => tf.LocalAngles = tf.LocalAngles with { Z = z };

    public static void SetAnchPosX(this Box box, float x) => box.X = x;

    public static void SetAnchPosY(this Box box, float y) => box.Y = y;

    // These go through the properties of the interface, and so set the end pose too.
    public static void SetPosX(this ITransform tf, float x) => tf.pos = tf.pos with { X = x };

    public static void SetPosY(this ITransform tf, float y) => tf.pos = tf.pos with { Y = y };

    public static void SetPosZ(this ITransform tf, float z) => tf.pos = tf.pos with { Z = z };

    public static void SetLocalPosX(this ITransform tf, float x) => tf.localPos = tf.localPos with { X = x };

    public static void SetLocalPosY(this ITransform tf, float y) => tf.localPos = tf.localPos with { Y = y };

    public static void SetLocalPosZ(this ITransform tf, float z) => tf.localPos = tf.localPos with { Z = z };

    public static void SetLocalScaleX(this ITransform tf, float x) => tf.localScale = tf.localScale with { X = x };

    public static void SetLocalScaleY(this ITransform tf, float y) => tf.localScale = tf.localScale with { Y = y };

    public static void SetLocalScaleZ(this ITransform tf, float z) => tf.localScale = tf.localScale with { Z = z };

    public static void SetLocalEulerAngleZ(this ITransform tf, float z) => tf.localAngle = tf.localAngle with { Z = z };

    /// <summary>Takes the present pose as the end pose.</summary>
    internal static void EndWhereItIs(this ITransform tf) =>
        (tf.endlocalPos, tf.endlocalAngle, tf.endlocalScale) = (tf.localPos, tf.localAngle, tf.localScale);
}
