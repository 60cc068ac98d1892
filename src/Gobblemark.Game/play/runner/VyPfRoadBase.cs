/*
 * Ties a road piece's texture tiling to the z scale of its scaling root. Tiling is computed on
 * waking and on start, so code that rescales the piece later must call UpdateTextureScale itself.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A road piece whose floor texture is tiled to its length, so a stretched piece keeps its texture density.</summary>
public class VyPfRoadBase : Behaviour
{
    const string _textureTiling = "_BaseMap";

    public Transform? _scalingRoot;
    public MeshRenderer? _meshFloorTexture;
    public int _materialIndex;
    public float _meshTextureScalingFactor = 5f;

    protected override void Awake()
    {
        // A failed check also skips _MyAwake; Start and _MyStart still run.
        if (_scalingRoot == null || _meshFloorTexture == null || _materialIndex < 0) return;
        UpdateTextureScale();
        _MyAwake();
    }

    protected override void Start()
    {
        _MyStart();
        // Repeated after _MyStart to pick up scaling done since waking.
        UpdateTextureScale();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    public void UpdateTextureScale()
    {
        if (_scalingRoot == null || _meshFloorTexture == null) return;
        // A z scale of 2 with factor 5 tiles the texture 10 times lengthwise and once across.
        _meshFloorTexture.material.SetVector(_textureTiling, new Vector4(1f, _scalingRoot.localScale.Z * _meshTextureScalingFactor, 0f, 0f));
    }

    public void SetRoadColor(Color col)
    {
        if (_meshFloorTexture != null) _meshFloorTexture.material.color = col;
    }
}
