namespace Purrlour.Game.ZumiFWK.Utils;

/// <summary>Told which button closed a native alert.</summary>
public interface IAlertCloseListener
{
    void OnClosed(int index);
}

/// <summary>Hears of a closed alert on Java's thread and has the callback run on the game's.</summary>
public sealed class AlertCloseListener() : JavaProxy(Java.OwnName("ZumiAlert$OnCloseListener")), IAlertCloseListener
{
    private readonly MonoObject monoObject = new Node(nameof(AlertCloseListener)).Add<MonoObject>();

    public Action<int>? OnClosedCallback { get; set; }

    public void OnClosed(int index) => monoObject.InvokeCallback(OnClosedCallback, index);

    /// <summary>A pump with one slot: of the calls handed to it between two ticks, the last one runs.</summary>
    public sealed class MonoObject : Component
    {
        private readonly Lock gate = new();
        private Action<int>? callback;
        private int index;
        private bool hasCallback;

        /// <summary>May be called on any thread.</summary>
        public void InvokeCallback(Action<int>? action, int index)
        {
            lock (gate)
                (callback, this.index, hasCallback) = (action, index, true);
        }

        protected override void OnTick()
        {
            Action<int>? due;
            int button;
            lock (gate)
            {
                if (!hasCallback)
                    return;
                (due, button, callback, hasCallback) = (callback, index, null, false);
            }

            due?.Invoke(button);
        }
    }
}
