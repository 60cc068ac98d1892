namespace Gobblemark.Game;

/// <summary>A component that the object pool hands out and takes back instead of creating and destroying it.</summary>
public interface IObjectPool
{
    /// <summary>Called every time the object is handed out, once it is active and placed.</summary>
    void ObjectPopuped();

    /// <summary>Called when the object is taken back, while it is still active.</summary>
    void ObjectReturned();

    /// <summary>True while the object is still busy; the pool refuses to take it back then.</summary>
    bool IsObjectUsing();
}
