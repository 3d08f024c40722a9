namespace Purrlour.Game;

/// <summary>The rooms. A member's name is also its root node's name and part of its key in the save file.</summary>
public enum RoomNameType
{
    None,
    Loading,
    SelectRoom,
    StartRoom,
    HallRoom,
    TreatGame,
}
