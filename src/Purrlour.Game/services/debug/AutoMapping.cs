namespace Purrlour.Game.AutoMapping;

/// <summary>The top of a skeletal animation's JSON export.</summary>
public sealed class CSJson
{
    public Dictionary<string, object> skeleton = [];
    public List<CSName> bones = [];
    public List<CSSlot> slots = [];
    public CSSkins skins = new();
    public Dictionary<string, object> animations = [];
}

/// <summary>A bone of an export.</summary>
public sealed class CSName
{
    public string name = "";
}

/// <summary>A slot of an export.</summary>
public sealed class CSSlot
{
    public string name = "", bones = "", attachment = "";
}

/// <summary>The skins of an export.</summary>
public sealed class CSSkins
{
    public Dictionary<string, object> @default = [];
}

/// <summary>The place and size of an attachment in an export.</summary>
public sealed class CSPos
{
    public float x, y;
    public int width, height;
}
