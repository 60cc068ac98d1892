using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Feeds the water shader of its mesh: the two colours its waves are painted in.</summary>
public class VyShaderValueHandleWaterElemental : Behaviour
{
    public const string DeepColor = "Color_b5047fd8cf8b46c8a3233606cd9b4ae9";
    public const string CrestColor = "Color_1feff18bd38e4848944f29531df203ab";

    public Vector3 _dissolveDirection = new(0f, 180f, 0f);
    public Vector3 _dissoveOffsetEmpty = new(0f, 0.57f, 0f);
    public Vector3 _dissolveOffetFull = new(0f, -1f, 0f);
    MeshRenderer _meshRenderer;

    protected override void Awake() => _meshRenderer = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (_meshRenderer != null) _meshRenderer.material.SetVector(VyShaderValueHandleDissolve.DissolveDirection, new Vector4(_dissolveDirection, 0f));
    }

    public void SetShaderColor(Color col)
    {
        if (_meshRenderer == null) return;
        _meshRenderer.material.SetColor(DeepColor, col);
        _meshRenderer.material.SetColor(CrestColor, col);
    }
}
