using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A building of rigid pieces that stands still until it is told to collapse into falling debris.</summary>
public class VyPfMeshExplosionBuilding : Behaviour
{
    public Transform? _buildingRoot;

    readonly List<Rigidbody> _allRigids = new();
    bool _exploded;

    protected override void Awake()
    {
        if (_buildingRoot != null) _Collect(_buildingRoot);
    }

    /// <summary>Every piece with a body and a solid collider is held still; inactive branches are left out.</summary>
    void _Collect(Transform t)
    {
        var rigid = t.GetComponent<Rigidbody>();
        var collider = t.GetComponent<Collider>();
        if (rigid != null && collider != null)
        {
            collider.isTrigger = false;
            rigid.isKinematic = true;
            _allRigids.Add(rigid);
        }
        foreach (var child in t.Children)
            if (child.gameObject.activeSelf) _Collect(child);
    }

    public void ExplodeBuilding()
    {
        if (_exploded) return;
        _exploded = true;
        foreach (var rigid in _allRigids) rigid.isKinematic = false;
    }
}
