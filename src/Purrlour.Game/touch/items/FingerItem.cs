namespace Purrlour.Game;

/// <summary>A place to note a finger and who wants to hear of it. It does nothing by itself.</summary>
public sealed class FingerItem : Component
{
    public int FingerID;
    public Action? BeginEvent, EndedEvent;
    public bool FingerLeave;
}
