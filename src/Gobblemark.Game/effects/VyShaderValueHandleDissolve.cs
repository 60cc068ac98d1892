using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Feeds the dissolve shader of its mesh: the direction the mesh is eaten along and how far, from
/// level 0 (whole) to level 1 (gone), and the colour.
/// </summary>
public class VyShaderValueHandleDissolve : Behaviour
{
    public const string DissolveDirection = "_DissolveDirection";
    public const string DissolveOffset = "_DissolveOffest";
    public const string BaseColor = "_BaseColor";

    public Vector3 _dissolveDirection = new(0f, 180f, 0f);
    public Vector3 _dissoveOffsetEmpty = new(0f, 0.57f, 0f);
    public Vector3 _dissolveOffetFull = new(0f, -1f, 0f);
    MeshRenderer _meshRenderer;

    protected override void Awake() => _meshRenderer = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (_meshRenderer != null) _meshRenderer.material.SetVector(DissolveDirection, new Vector4(_dissolveDirection, 0f));
    }

    public void SetShaderColor(Color col)
    {
        if (_meshRenderer != null) _meshRenderer.material.SetColor(BaseColor, col);
    }

    public void SetShaderLevel(float valLevel)
    {
        if (_meshRenderer == null) return;
        var v = Math.Clamp(valLevel, 0f, 1f);
        _meshRenderer.material.SetVector(DissolveOffset, new Vector4(_dissoveOffsetEmpty + (_dissolveOffetFull - _dissoveOffsetEmpty) * v, 0f));
    }
}
