namespace Gobblemark.Engine;

/// <summary>
/// Draws a mesh with a material. The shared material may be used by many renderers; reading
/// <see cref="material"/> gives this renderer its own copy first, so changing it touches no other.
/// </summary>
public sealed class MeshRenderer : Component, IActiveSetMember
{
    /// <summary>Renderers whose object is active in the hierarchy (enabled or not).</summary>
    public static ActiveSet<MeshRenderer> active => EngineRun.Current.MeshRenderers;

    Material? _material;
    bool _ownsMaterial;

    public Mesh? mesh;
    public bool enabled = true;

    int IActiveSetMember.ActiveSetIndex { get; set; } = -1;

    public Material? sharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material material
    {
        get
        {
            // An own material is never null: only a material is assigned as one.
            if (_ownsMaterial && _material != null) return _material;
            _material = _material != null ? new Material(_material) : new Material();
            _ownsMaterial = true;
            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>Drawn this frame: on an active object and enabled.</summary>
    public bool isVisible => enabled && gameObject.activeInHierarchy;

    internal override void OnOwnerActivated() => active.Add(this);

    internal override void OnOwnerDeactivated() => active.Remove(this);

    internal override void OnRemoved() => active.Remove(this);
}
