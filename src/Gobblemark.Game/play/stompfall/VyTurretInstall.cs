using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A turret's rise onto its spot, as a routine object the spot starts again for each turret it is given:
/// the hatch opens, the turret pops up, the hatch closes and the turret starts shooting. Only the turret
/// it was begun for is acted on: one taken away meanwhile (by a merge) is left alone.
/// </summary>
internal sealed class VyTurretInstall : IEnumerator
{
    const float _waitBeforeRising = 0.21f;
    const float _waitBeforeClosing = 0.3f;
    static readonly WaitForSeconds _waitRising = new(_waitBeforeRising);
    static readonly WaitForSeconds _waitClosing = new(_waitBeforeClosing);

    readonly VyPfTurretSpot _spot;
    VyPfTurret? _turret;
    bool _showSpotOpenEffect;
    int _step;

    public VyTurretInstall(VyPfTurretSpot spot) => _spot = spot;

    /// <summary>From the start, for <paramref name="turret"/>; with the effect the hatch opens and the turret pops up.</summary>
    public VyTurretInstall Begin(VyPfTurret turret, bool showSpotOpenEffect)
    {
        _turret = turret;
        _showSpotOpenEffect = showSpotOpenEffect;
        _step = 0;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var turret = _turret;
        if (turret == null) return false;
        switch (_step++)
        {
            case 0:
                if (_showSpotOpenEffect) _spot.OpenSpot();
                Current = _waitRising;
                return true;
            case 1:
                if (_showSpotOpenEffect && _spot.Turret == turret) turret.ShowTurretEmpasisEffect();
                Current = _waitClosing;
                return true;
            default:
                if (_showSpotOpenEffect) _spot.CloseSpot();
                if (_spot.Turret == turret) turret.StartShooting(true);
                _turret = null;
                Current = null;
                return false;
        }
    }

    public void Reset() => _step = 0;
}
