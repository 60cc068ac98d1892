using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A merge of the turret area after its three turrets were taken, as a routine object the area begins
/// again for every merge: the rig's animation, then the new turret shown for a moment before it shoots.
/// </summary>
internal sealed class VyTurretMerge : IEnumerator
{
    const float _waitAfterMerge = 0.2f;
    static readonly WaitForSeconds _waitMerged = new(_waitAfterMerge);

    readonly VyPfTurretArea _area;
    VyPfTurret? _newTurret;
    int _step;

    public VyTurretMerge(VyPfTurretArea area) => _area = area;

    public VyTurretMerge Begin(VyPfTurret newTurret)
    {
        _newTurret = newTurret;
        _step = 0;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var newTurret = _newTurret;
        if (newTurret == null) return false;
        switch (_step++)
        {
            case 0:
                // The rig's animation runs nested; without a rig the merge goes on at once.
                Current = _area.BeginMergeAnimation(newTurret);
                if (Current != null) return true;
                goto case 1;
            case 1:
                _step = 2;
                _area.ShowMergedTurret(newTurret);
                Current = _waitMerged;
                return true;
            default:
                _newTurret = null;
                Current = null;
                _area.EndMerge(newTurret);
                return false;
        }
    }

    public void Reset() => _step = 0;
}
