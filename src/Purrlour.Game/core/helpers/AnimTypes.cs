namespace Purrlour.Game;

/// <summary>Clip names of a character's face.</summary>
public static class CharaFaceAnimType
{
    public const string bukaixin = "bukaixin", chi = "chi", exin = "exin", guilian = "guilian";
    public const string huazhuang = "huazhuang", kaixin = "kaixin", kaixin2 = "kaixin2";
    public const string lianhong_start = "lianhong", lianhong = "lianhong2", moren = "moren", daku = "nishui";
    public const string shuijiao = "shuijiao", tu_start = "tu", tu = "tu2", tupaopao = "tupaopao";
    public const string xiangchangzui = "xiangchangzui", xihuan = "xihuan";
}

/// <summary>Clip names of an animal.</summary>
public static class CharaAnimalAnimType
{
    public const string chi = "chi", kaixin = "kaixin", moren = "moren";
}

/// <summary>Clip names of the big fairy.</summary>
public static class BigFairyAnimType
{
    public const string bukaixin = "bukaixin", chi = "chi", kaixin = "kaixin", moren = "moren";
    public const string shuijiao = "shuijiao", tu_start = "tu", tu = "tu2", sitdown = "tui";
    public const string youshou = "youshou", zuoshou = "zuoshou";
}

/// <summary>The moods that every character has.</summary>
public enum CommonAnimType
{
    none,
    moren,
    bukaixin,
    kaixin,
}
