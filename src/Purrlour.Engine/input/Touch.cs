namespace Purrlour.Engine;

/// <summary>Where a finger is in its life.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger, or the held mouse, in this tick. The position is in screen pixels, y up.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position);
