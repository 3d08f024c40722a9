// Entity records by config id: what the save file and the initial data hold for a room.
global using RecordMap = System.Collections.Generic.Dictionary<
    int, System.Collections.Generic.List<Purrlour.Game.ISaveData>>;
