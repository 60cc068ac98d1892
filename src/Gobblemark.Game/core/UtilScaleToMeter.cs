using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Scales its object to a size given in metres relative to the scale it was built with.</summary>
public class UtilScaleToMeter : Behaviour
{
    Vector3 _originalLocalScale = Vector3.One;
    public Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Apply();
        }
    }

    protected override void Awake() => _originalLocalScale = transform.localScale;

    protected override void Start() => Apply();

    void Apply() => transform.localScale = _originalLocalScale * _size;
}
