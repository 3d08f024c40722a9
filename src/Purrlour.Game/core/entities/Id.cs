namespace Purrlour.Game;

/// <summary>Names an entity: the config id of its template and its instance number.</summary>
/// <remarks>The operators ignore the sign of <see cref="baseId"/>; <c>Equals</c> and containers do not.</remarks>
public struct Id(int baseId, int insId) : IEquatable<Id>
{
    public int baseId = baseId;
    public int insId = insId;

    public static Id Cleared => new(0, -1);

    public static bool operator ==(Id a, Id b) => a.insId == b.insId && a.IsSameBaseId(b.baseId);

    public static bool operator !=(Id a, Id b) => !(a == b);

    /// <summary>A config id without its sign. Unlike <c>Math.Abs</c>, it takes any number from a file.</summary>
    public static int Unsigned(int baseId) => baseId < 0 ? -baseId : baseId;

    public void Clear() => this = Cleared;

    public readonly Id With(int? baseId = null, int? insId = null) => new(baseId ?? this.baseId, insId ?? this.insId);

    public readonly bool IsSameBaseId(int tarBaseId) => baseId == tarBaseId || baseId == -tarBaseId;

    public readonly bool Equals(Id other) => baseId == other.baseId && insId == other.insId;

    public override readonly bool Equals(object? obj) => obj is Id other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(baseId, insId);

    public override readonly string ToString() => $"{baseId}-{insId}";
}
