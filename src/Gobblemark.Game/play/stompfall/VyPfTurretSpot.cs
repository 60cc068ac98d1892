using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One place for a turret, with a hatch of two doors that open while a new turret rises onto it.
/// The spot starts the turret's shooting once it stands.
/// </summary>
public class VyPfTurretSpot : Behaviour
{
    const float _durationDoor = 0.3f;
    const float _openedDoorWidth = 0.2f;

    public Transform? _doorLeft;
    public Transform? _doorRight;
    public Vector3 _scaleDoorClosed = Vector3.One;
    public Vector3 _scaleDoorOpened = new(0.2f, 0.2f, 0.2f);
    VyPfTurret? _turret;
    Transform _pivot = null!;
    // The rise of the last turret given and the routine it ran in, both started again for the next one.
    VyTurretInstall? _install;
    Coroutine? _installing;

    /// <summary>The turret standing here, or null; the setter is ignored.</summary>
    public VyPfTurret? Turret
    {
        get => _turret;
        set { }
    }

    protected override void Awake()
    {
        _pivot = transform;
        _install = new VyTurretInstall(this);
        if (_doorLeft == null || _doorRight == null) return;
        _scaleDoorClosed = _doorLeft.localScale;
        _scaleDoorOpened = _scaleDoorClosed with { X = _scaleDoorClosed.X * _openedDoorWidth };
    }

    /// <summary>Puts a new turret of <paramref name="type"/> here, replacing any; with the effect it rises out of the hatch.</summary>
    public VyPfTurret? SetTurretType(DescriptorElement.VyTurretType type, bool showSpotOpenEffect)
    {
        Cleanup();
        if (type == DescriptorElement.VyTurretType.None) return null;
        var turret = Managers.Instance?.ObjectPool?.PopupTurret(type, _pivot);
        if (turret == null) return null;
        _turret = turret;
        turret.transform.localPosition = Vector3.Zero;
        turret.transform.localRotation = Quaternion.Identity;
        if (showSpotOpenEffect)
        {
            Managers.Instance?.Audio?.PlaySfxTurretAdd();
            Managers.Instance?.Haptic?.HapticTurretAdd();
            turret.SetTurretScale(Vector3.Zero, 0f);
        }
        _StartInstall(turret, showSpotOpenEffect);
        return turret;
    }

    /// <summary>A rise still under way (the turret was taken by a merge at once) runs on to its end beside the new one.</summary>
    void _StartInstall(VyPfTurret turret, bool showSpotOpenEffect)
    {
        if (_installing != null && !_installing.IsDone) _install = null;
        _install ??= new VyTurretInstall(this);
        _installing = StartCoroutine(_install.Begin(turret, showSpotOpenEffect), _installing);
    }

    /// <summary>Hands the standing turret over without returning it to the pool; the spot is empty afterwards.</summary>
    public VyPfTurret? PopupTurret()
    {
        var turret = _turret;
        _turret = null;
        return turret;
    }

    /// <summary>Takes back a turret handed over by <see cref="PopupTurret"/>, where it still stands; an occupied spot keeps its own.</summary>
    public void RestoreTurret(VyPfTurret turret)
    {
        if (_turret == null) _turret = turret;
    }

    /// <summary>Returns the standing turret to the pool; the spot is empty afterwards.</summary>
    public void Cleanup()
    {
        if (_turret == null) return;
        Managers.Instance?.ObjectPool?.ReturnTurret(_turret);
        _turret = null;
    }

    public void OpenSpot() => _TweenDoors(_scaleDoorClosed, _scaleDoorOpened);

    public void CloseSpot() => _TweenDoors(_scaleDoorOpened, _scaleDoorClosed);

    void _TweenDoors(Vector3 from, Vector3 to)
    {
        if (_doorLeft == null || _doorRight == null) return;
        _doorLeft.DOKill();
        _doorRight.DOKill();
        _doorLeft.DOScale(to, _durationDoor).From(from);
        _doorRight.DOScale(to, _durationDoor).From(from);
    }
}
