using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A registry manager without content: the game's easing curves are set on the components that use them.</summary>
public class AnimationCurveManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>Always false: start-up is reported through <see cref="status"/> alone.</summary>
    public bool IsInitialized() => false;
}
