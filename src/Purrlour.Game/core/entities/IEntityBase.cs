namespace Purrlour.Game;

/// <summary>The component on the root of everything that is made from a config id.</summary>
public interface IEntityBase : ITransform
{
    Node Node { get; }

    BaseSaveEntity saveEntity { get; }

    /// <summary>Once for each clone, on every entity in it: the place to find children and register handlers.</summary>
    void InitAll();

    /// <summary>On the root, each time the object is handed out, new or reused.</summary>
    void InitCycle();

    /// <summary>On the root, after <see cref="InitCycle"/> and after any saved record has been applied.</summary>
    void Init_DoneData();

    /// <summary>On the root, when the object is recycled or destroyed.</summary>
    void OnCollect();

    /// <summary>On every entity of the object, only when it is really destroyed.</summary>
    void OnDele();
}
