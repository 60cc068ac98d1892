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
    IEnumerator? _animation;
    int _step;

    public VyTurretMerge(VyPfTurretArea area) => _area = area;

    public VyTurretMerge Begin(VyPfTurret newTurret)
    {
        _newTurret = newTurret;
        _animation = null;
        _step = 0;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var newTurret = _newTurret;
        if (newTurret == null) return false;
        switch (_step)
        {
            case 0:
                _animation = _area.BeginMergeAnimation(newTurret);
                _step = 1;
                goto case 1;
            case 1:
                // The rig's animation is stepped from here, as a nested routine would be (without a rig the merge
                // goes on at once): the routine this runs in then keeps no stack of routines.
                if (_animation != null && _animation.MoveNext())
                {
                    Current = _animation.Current;
                    return true;
                }
                _animation = null;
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
