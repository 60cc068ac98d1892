using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Plays the game's sound effects from a pool of sources under the sound-source object.</summary>
public class AudioManager : Behaviour, IGameManager
{
    public Transform _soundSouceObject;

    public ManagerStatus status { get; private set; }

    /// <summary>A bullet hits a giant. No clip is made for it yet, so it plays nothing.</summary>
    public void PlaySfxBulletDestroy() { }

    /// <summary>Without the object the sources hang under, there is nothing to play on: stay shut down.</summary>
    public void Initialize()
    {
        if (_soundSouceObject == null) return;
        status = ManagerStatus.Started;
    }

    /// <summary>A turret lands on its spot, or a merge is paid. Silent until the sound bank is wired in.</summary>
    public void PlaySfxTurretAdd() { }

    /// <summary>Merging turrets meet in the centre. Silent until the sound bank is wired in.</summary>
    public void PlaySfxTurretMerge() { }
}
