namespace Purrlour.Game;

/// <summary>An entity that removes itself a while after each time it is handed out.</summary>
public class Effect : BasicEntity
{
    public DestroyType destroyType = DestroyType.collect;

    /// <summary>Seconds; with none it stays until it is removed.</summary>
    public float delayTime = 1;

    public Action? onCollect;

    private Routine? hide_Coro;

    /// <summary>Whether it goes back to the pool or goes for good.</summary>
    public enum DestroyType { collect = 0, destroy = 1 }

    public override void InitCycle()
    {
        if (delayTime > 0)
            DelayDestroy(destroyType, delayTime);
    }

    public override void OnCollect()
    {
        Action? listeners = onCollect;
        onCollect = null;
        listeners?.Invoke();
        if (destroyType != DestroyType.destroy)
            hide_Coro?.Stop();
    }

    public override void OnDele()
    {
        hide_Coro?.Stop();
        onCollect = null;
    }

    /// <summary>Sets the timer anew; negative seconds only stop it.</summary>
    public virtual void DelayDestroy(DestroyType type, float seconds)
    {
        (destroyType, delayTime) = (type, seconds);
        hide_Coro?.Stop();
        bool forGood = type == DestroyType.destroy;
        if (seconds >= 0)
            hide_Coro = this.DelayCall(seconds, () => SpawnManager.Instance.MyDestory(this, forGood));
    }
}
