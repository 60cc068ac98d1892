using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Vibration patterns that follow the player's vibration option.</summary>
public class HapticManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>A bullet hits a giant: too frequent to vibrate for, so it does nothing.</summary>
    public void HapticBulletDestroy() { }

    /// <summary>A turret lands on its spot. Still until the haptic presets are wired in.</summary>
    public void HapticTurretAdd() { }

    /// <summary>Merging turrets meet in the centre. Still until the haptic presets are wired in.</summary>
    public void HapticTurretMerge() { }
}
