namespace Purrlour.Game;

public sealed partial class SaveManager
{
    /// <summary>The player's settings and progress. The field names are the stored names.</summary>
    public sealed class MyDataInfo
    {
        public bool CreditsShowed;

        /// <summary>Seconds spent in the gallery.</summary>
        public float lofiTimes;
        public int dataVersion;
        public string storeVersion_ios = "0.0.1";
        public bool firstInGame = true;
        public int openGameTimes;
        public int GetInRoom;
        public List<bool> getInAppReviewList = [false, false];
        public bool watchedOPAnim;
        public List<int> finNoobGuide = [];
        public string? lang;
        public bool isSound = true;
        public bool isMusic = true;
        public bool isWindowed;
        public List<MiniGameType> playedMiniGame = [];
    }

    /// <summary>How often each limited voice has been played.</summary>
    public sealed class MyDataInfo_Room
    {
        public Dictionary<SoundType, int> voicePlayTimesDic = [];
    }

    /// <summary>The entity records under one key.</summary>
    public sealed class AllSaveData
    {
        public string dataKey = "";
        public RecordMap allSaveDataDic = [];
    }
}
