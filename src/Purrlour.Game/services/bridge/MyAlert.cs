namespace Purrlour.Game;

/// <summary>Shows a native dialog through the alert plugin and reports the button that was tapped.</summary>
public sealed class MyAlert : MonoSingleton<MyAlert>
{
    public const int ios_cancel = 0;
    public const int ios_confirm = 1;
    public const int android_cancel = -3;
    public const int android_confirm = -2;
    public const string pluginName = "MyPlugin";

    private static readonly WorldLocal<IJavaObject> _pluginClass = new(() =>
    {
        IJavaObject plugin = Java.Class(Java.OwnName(pluginName));
        plugin.SetField("mainActivity", Java.CurrentActivity);
        return plugin;
    });

    private static readonly WorldLocal<IJavaObject> _pluginInstance =
        new(() => (IJavaObject)PluginClass.Call("getInstance")!);

    public static IJavaObject PluginClass => _pluginClass.Value;

    public static IJavaObject PluginInstance => _pluginInstance.Value;

    /// <param name="strings">The title, the message, the cancel button and the confirm button.</param>
    /// <param name="callBack">Gets the button's code, on the main thread.</param>
    public void ShowAlertDialog(string[] strings, Action<int>? callBack = null)
    {
        if (strings.Length < 3)
            Log.Error("AlertView requires at least 3 strings");
        else if (!Java.IsPresent)
            Log.Warning("AlertView not supported on this platform");
        else
            PluginInstance.Call("showAlertView", strings, new AlertViewCallback(callBack));
    }

    /// <summary>Carries a tap from Java's thread to the game's.</summary>
    public sealed class AlertViewCallback(Action<int>? alertHandler)
        : JavaProxy(Java.OwnName($"{pluginName}$AlertViewCallback"))
    {
        private readonly World world = World.Current;

        public void onButtonTapped(int index) => world.Post(() =>
        {
            Log.Info($"Button tapped: {index}");
            alertHandler?.Invoke(index);
        });
    }
}
