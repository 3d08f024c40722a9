/*
 * Works by reflection on the enum's fields, where each member is a static field that can carry
 * attributes. GetSpecificAttrFromEnum and Members are the base that most of the other helpers
 * build on.
 */
using System.ComponentModel;
using System.Reflection;

namespace Purrlour.Game;

/// <summary>Reads the members of enumerations and the attributes on them.</summary>
public static class EnumHelper
{
    /// <summary>
    /// A value that no member names turns into digits, finds no field and gives null.
    /// </summary>
    public static T? GetSpecificAttrFromEnum<T>(Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttributes<T>().FirstOrDefault();

    /// <summary>The member's description, or its name when it has none.</summary>
    public static string GetDescription(Enum value) =>
        GetSpecificAttrFromEnum<DescriptionAttribute>(value)?.Description ?? value.ToString();

    /// <summary>
    /// Null when no member has the value. Convert.ToInt32 throws if a member does not fit an int.
    /// </summary>
    public static string? GetDescription(Type enumType, int value) =>
        Members(enumType).Where(member => Convert.ToInt32(member) == value).Select(GetDescription).FirstOrDefault();

    public static DescriptionAttribute[]? GetDescriptAttr(FieldInfo? member) =>
        member?.GetCustomAttributes<DescriptionAttribute>().ToArray();

    /// <summary>
    /// Keys are descriptions, so two members with the same description throw. A type that is no
    /// enum gives null.
    /// </summary>
    public static Dictionary<string, int>? GetNameAndValue(Type enumType) =>
        enumType.IsEnum ? Members(enumType).ToDictionary(GetDescription, member => Convert.ToInt32(member)) : null;

    public static Dictionary<Enum, string>? GetNameAndDescriptions(Type enumType) =>
        enumType.IsEnum ? Members(enumType).ToDictionary(member => member, GetDescription) : null;

    public static List<string> GetEnumNamesList(Type enumType) => [.. Enum.GetNames(enumType)];

    public static List<int> GetEnumValuesList(Type enumType) =>
        [.. Members(enumType).Select(member => Convert.ToInt32(member))];

    /// <summary>The member with exactly this name. Unlike <c>Enum.TryParse</c>, it takes no numbers or lists.</summary>
    public static T? Named<T>(string? name) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;

    /// <summary>
    /// Members that share a value each yield an entry, so GetNameAndDescriptions throws on such an
    /// enum.
    /// </summary>
    private static IEnumerable<Enum> Members(Type enumType) => Enum.GetValues(enumType).Cast<Enum>();
}
