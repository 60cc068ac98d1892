using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Keeps one interface event system alive: a second one removes itself when it wakes.</summary>
public class VyEventSystemSingleton : Behaviour
{
    static VyEventSystemSingleton? _instance { get => GameSession.Current.EventSystemKeeper; set => GameSession.Current.EventSystemKeeper = value; }

    protected override void Awake()
    {
        if (Alive(_instance) && _instance != this) Destroy(gameObject);
        else _instance = this;
    }
}
