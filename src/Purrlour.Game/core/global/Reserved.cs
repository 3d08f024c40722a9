namespace Purrlour.Game;

/// <summary>Whether a desktop store's client is running. None is ever started.</summary>
public static class SteamManager
{
    public static bool Initialized => false;
}

/// <summary>Reserved for optional modules.</summary>
public sealed class ModuleManager : MonoSingleton<ModuleManager>;

/// <summary>Reserved for events outside the bus.</summary>
public sealed class MyEvent : MonoSingleton<MyEvent>;

/// <summary>Reserved for shared enumerations.</summary>
public static class MyEnum;

/// <summary>Reserved for shared random draws.</summary>
public static class MyRandom;

/// <summary>Reserved for binary formats.</summary>
public static class BinaryHelper;
