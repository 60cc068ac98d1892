using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Scrolls the main texture of one material of its mesh, as on a moving belt or running arrows.</summary>
public class PfMaterialAnimation : Behaviour
{
    public const string MainTexture = "_MainTex";

    public int _indexOfMaterial;
    public bool _startAtAwake = true;
    public Vector2 _moveSpeed = new(0f, -0.7f);
    Vector2 _moveOffetVector = Vector2.Zero;
    public MeshRenderer? _mesh;
    bool _animStarted;

    public Vector2 Offset => _moveOffetVector;

    protected override void Awake()
    {
        _mesh ??= GetComponent<MeshRenderer>();
        if (_startAtAwake) _animStarted = true;
    }

    public void StartAnimation() => _animStarted = true;

    public void StopAnimation() => _animStarted = false;

    protected override void Update()
    {
        if (!_animStarted) return;
        _moveOffetVector += _moveSpeed * Time.deltaTime;
        // A renderer here has one material, so only index 0 reaches it.
        if (_mesh == null || _indexOfMaterial != 0) return;
        _mesh.material.SetVector(MainTexture, new Vector4(_moveOffetVector.X, _moveOffetVector.Y, 0f, 0f));
    }
}
