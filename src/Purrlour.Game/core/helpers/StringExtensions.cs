/*
 * Format converts text to a type known only at run time, passing it, or each element of an array,
 * to ConvertSimpleType. That method uses the type converters of System.ComponentModel and reports
 * their failures as InvalidOperationException.
 */
using System.ComponentModel;
using System.Globalization;

namespace Purrlour.Game;

/// <summary>Turns text into values of a given type.</summary>
public static class StringExtensions
{
    /// <summary>The elements of an array are separated by semicolons.</summary>
    public static object? Format(this string? str, Type? type)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        if (type is null)
            return str;
        if (!type.IsArray)
            return ConvertSimpleType(str, type);

        string[] parts = str.Split(';');
        Array values = Array.CreateInstanceFromArrayType(type, parts.Length);
        // An empty part for a value type converts to null, which SetValue stores as the default:
        // "1;;3" as int[] gives 1, 0, 3.
        for (int i = 0; i < parts.Length; i++)
            values.SetValue(ConvertSimpleType(parts[i], type.GetElementType()!), i);
        return values;
    }

    public static object? ConvertSimpleType(object? value, Type type)
    {
        // Comes before the empty-text test so that "" stays "" when a string is wanted.
        if (value is null || type.IsInstanceOfType(value))
            return value;
        if (value is "")
            return null;

        TypeConverter to = TypeDescriptor.GetConverter(type), from = TypeDescriptor.GetConverter(value);
        bool reads = to.CanConvertFrom(value.GetType());
        if (!reads && !from.CanConvertTo(type))
            throw new InvalidOperationException($"无法转换成类型：{value}==>{type}");

        try
        {
            // The invariant culture reads "1.5" alike whatever the machine's locale.
            return reads
                ? to.ConvertFrom(null, CultureInfo.InvariantCulture, value)
                : from.ConvertTo(null, CultureInfo.InvariantCulture, value, type);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"类型转换出错：{value}==>{type}", e);
        }
    }
}
