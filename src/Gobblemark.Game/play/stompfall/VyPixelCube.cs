using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One small cube of a giant. While attached it neither moves by physics nor collides; once knocked
/// off it is a simulated, colliding body that flies, bounces and comes to rest on the ground.
/// </summary>
public class VyPixelCube : ComponentProperty
{
    public VyPfGiant? ParentGiant;

    MeshRenderer? _renderer;
    Transform? _parentOfPixel;
    Rigidbody? _rigid;
    Collider? _collider;
    Vector3 _originalLocalPosition;
    Vector3 _originalLocalEulerAngle;
    Vector3 _originalLocalScale = Vector3.One;
    Vector3 _originalPixelizedLocalEulerAngle;
    bool _isDead;
    bool _recorded;

    /// <summary>Changing it switches the cube between attached (still) and fallen (simulated).</summary>
    public bool IsDead
    {
        get => _isDead;
        set
        {
            if (_isDead == value) return;
            _isDead = value;
            _ApplyLiveStatus();
        }
    }

    protected override void Awake() => _Record();

    protected override void Start()
    {
        var physics = Managers.Instance?.Materials?.PhysicsPixelCube;
        if (_collider != null && physics != null) _collider.sharedMaterial = physics;
        _ApplyLiveStatus();
    }

    /// <summary>
    /// The giant collects its pixels while it wakes, before the pixels below it do, so the first of
    /// the two to need the cube's recorded placement takes it.
    /// </summary>
    void _Record()
    {
        if (_recorded) return;
        _recorded = true;
        _rigid = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
        _renderer = GetComponent<MeshRenderer>();
        if (_rigid == null || _collider == null || _renderer == null) return;
        _parentOfPixel = transform.parent;
        _originalLocalPosition = transform.localPosition;
        _originalLocalEulerAngle = transform.localEulerAngles;
        _originalLocalScale = transform.localScale;
        _originalPixelizedLocalEulerAngle = _originalLocalEulerAngle;
        // Made with the giant: knocking a cube off for the first time would otherwise build its body's shape mid-play.
        _collider.PrepareForWorld();
    }

    void _ApplyLiveStatus() => EnableRigid(IsDead);

    /// <summary>Simulated and colliding when true; kinematic with its collider off when false.</summary>
    public void EnableRigid(bool enable)
    {
        _Record();
        if (_rigid == null || _collider == null) return;
        // A body needs its shape before it is simulated, and stops before it loses it.
        if (enable)
        {
            _collider.enabled = true;
            _rigid.isKinematic = false;
        }
        else
        {
            _rigid.isKinematic = true;
            _collider.enabled = false;
        }
    }

    /// <summary>Tilts the cube by up to <paramref name="angle"/> degrees about each axis, for a hand-built look.</summary>
    public void SetPixelizeAngle(float angle)
    {
        _Record();
        var random = RandomGenerator.Instance;
        var tilt = new Vector3(random.GetRange(-angle, angle), random.GetRange(-angle, angle), random.GetRange(-angle, angle));
        _originalPixelizedLocalEulerAngle = _originalLocalEulerAngle + tilt;
        transform.localEulerAngles = _originalPixelizedLocalEulerAngle;
    }

    /// <summary>Back under its part, still, at its recorded (untilted) placement.</summary>
    public void ResetTransform()
    {
        _Record();
        transform.SetParent(_parentOfPixel, false);
        AfxGlobal.StopRigidbody(_rigid);
        transform.localPosition = _originalLocalPosition;
        transform.localEulerAngles = _originalLocalEulerAngle;
        transform.localScale = _originalLocalScale;
    }

    /// <summary>A push during the next physics step; only a fallen cube moves.</summary>
    public void AddForce(Vector3 force) => _rigid?.AddForce(force, ForceMode.Force);

    public Vector3 GetCenterPosition() => transform.position;
}
