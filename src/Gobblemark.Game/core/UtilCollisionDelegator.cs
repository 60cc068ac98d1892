using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Marks an object whose logic lives on another object, so contact code looks there.</summary>
public class UtilCollisionDelegator : Behaviour
{
    public GameObject? _delegator;

    public GameObject? Delegator => _delegator;

    public static T? FindComponent<T>(GameObject o) where T : class
    {
        var delegator = o.GetComponent<UtilCollisionDelegator>();
        return delegator != null && delegator._delegator != null
            ? delegator._delegator.GetComponent<T>()
            : o.GetComponent<T>();
    }
}
