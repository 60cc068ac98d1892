using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>What both material-value feeders share: their mesh, and the dissolve direction they give its material on their first frame.</summary>
public abstract class VyShaderValueHandleBase : Behaviour
{
    public const string DissolveDirection = "_DissolveDirection";

    public Vector3 _dissolveDirection = new(0f, 180f, 0f);
    public Vector3 _dissoveOffsetEmpty = new(0f, 0.57f, 0f);
    public Vector3 _dissolveOffetFull = new(0f, -1f, 0f);
    protected MeshRenderer? _meshRenderer;

    protected override void Awake() => _meshRenderer = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (_meshRenderer != null) _meshRenderer.material.SetVector(DissolveDirection, new Vector4(_dissolveDirection, 0f));
    }
}
