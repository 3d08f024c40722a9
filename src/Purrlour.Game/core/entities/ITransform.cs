namespace Purrlour.Game;

/// <summary>A pose, and the pose it will have once its motions end. Setting the one also sets the other.</summary>
/// <remarks>Saves store the end pose, so whoever starts a tween sets it to the tween's target.</remarks>
public interface ITransform
{
    /// <summary>The position in the world.</summary>
    Vector3 pos { get; set; }

    Vector3 localPos { get; set; }

    Vector3 localAngle { get; set; }

    Vector3 localScale { get; set; }

    Vector3 endlocalPos { get; set; }

    Vector3 endlocalAngle { get; set; }

    Vector3 endlocalScale { get; set; }
}
