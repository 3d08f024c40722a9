namespace Purrlour.Game;

/// <summary>What the <see cref="EventManager"/> announces. An argument, if any, is named below.</summary>
public enum EventID
{
    SaveRoomData_BeforeB = 0,
    SaveRoomData_Before = 1,
    SaveRoomData_Done = 2,
    OnInstantiateEntityBaseFin = 3,
    ApplyRoomData_Before = 4,
    ApplyRoomData_Done = 5,
    InitReturnScene = 6,
    Init_Done = 7,
    CreatRoomEntity_Done = 8,

    /// <summary>With the <see cref="GoData"/> of the room's root.</summary>
    SetActiveRoom = 9,
    StartLoading = 10,

    /// <summary>With the <see cref="RoomNameType"/> now active.</summary>
    DoneLoading = 11,

    /// <summary>With the <see cref="RoomNameType"/> now active.</summary>
    CloseLoading = 12,

    /// <summary>With the <see cref="GoData"/> that was created or reused.</summary>
    OnCreatObj = 13,

    /// <summary>With the <see cref="GoData"/> that was recycled or destroyed.</summary>
    OnCollectObj = 14,
    Init_OnFirstRun = 15,
    OnUpdateCoin = 16,
    onFinishANoobGuide = 18,

    /// <summary>With the name of the new language.</summary>
    onRefreshLanguage = 19,
    OnResolutionChanged = 20,
}
