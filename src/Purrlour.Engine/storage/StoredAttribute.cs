namespace Purrlour.Engine;

/// <summary>Has a field that is not public stored with its record. Public fields are stored without it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
