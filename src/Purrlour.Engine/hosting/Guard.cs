namespace Purrlour.Engine;

/// <summary>Calls into game code so that an exception is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static callback => callback?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
