using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The giant spawner of one map: keeps the giants alive on it, brings a new one from the pool on a
/// fixed period while there is room, and tells each turret which giant and pixel to shoot at.
/// </summary>
public class VyGiantManager : Behaviour
{
    public Transform? _spawnAreaCenter;
    public float _spawnAreaWidth = 10f;
    public float _spawnAreaDepth = 20f;
    public int _maxGiantCount = 2;
    public float _spawnPeriod = 30f;
    public List<DescriptorElement.VyGiantType> _spawnableGiants = new();
    public bool _spawnRandomly = false;
    public VyPfEnvironmentBase? _map;
    public bool _flagSpawnGiant = false;
    public float _elapsedSpawnGiant = 0f;

    readonly List<VyPfGiant> _giants = new();
    int _currentSpawningGiant = 0;

    protected override void Awake() => _map = GetComponent<VyPfEnvironmentBase>();

    protected override void Update()
    {
        _RemoveCrushedGiants();
        _UpdateSpawn(Time.deltaTime * GameState.TimeScaleGiantSpawn);
    }

    public int GetGiantCount() => _giants.Count;

    public VyPfGiant? GetGiantAt(int index) => index >= 0 && index < _giants.Count ? _giants[index] : null;

    public void StartGiantSpawning(float timeForFirstSpawn)
    {
        _flagSpawnGiant = true;
        _elapsedSpawnGiant = _spawnPeriod - timeForFirstSpawn;
    }

    public void StopGiantSpawning() => _flagSpawnGiant = false;

    void _UpdateSpawn(float deltaTime)
    {
        if (!_flagSpawnGiant) return;
        _elapsedSpawnGiant += deltaTime;
        if (!VyClock.Reached(_elapsedSpawnGiant, _spawnPeriod)) return;
        // While the map is full the clock keeps running, so the next giant comes as soon as one is gone.
        if (GetGiantCount() >= _maxGiantCount) return;
        _SpawnGiant();
        _elapsedSpawnGiant = 0f;
    }

    void _SpawnGiant()
    {
        var kind = _NextGiantKind();
        var giant = Managers.Instance?.ObjectPool?.PopupGiant(kind, transform);
        if (giant == null) return;
        giant.transform.position = _RandomSpawnPosition();
        giant.transform.localRotation = Quaternion.Identity;
        giant.MakeGiantAttackable(true);
        giant.StartStroll(_AreaCenter(), _spawnAreaWidth, _spawnAreaDepth);
        _giants.Add(giant);
        PlayStats.GiantsSpawned++;
    }

    DescriptorElement.VyGiantType _NextGiantKind()
    {
        if (_spawnableGiants == null || _spawnableGiants.Count == 0) return DescriptorElement.VyGiantType.None;
        int count = _spawnableGiants.Count;
        if (count == 1) return _spawnableGiants[0];
        if (_spawnRandomly) return _spawnableGiants[RandomGenerator.Instance.GetRange(0, count)];
        if (_currentSpawningGiant < 0 || _currentSpawningGiant >= count) _currentSpawningGiant = 0;
        var kind = _spawnableGiants[_currentSpawningGiant];
        _currentSpawningGiant = (_currentSpawningGiant + 1) % count;
        return kind;
    }

    Vector3 _AreaCenter() => _spawnAreaCenter != null ? _spawnAreaCenter.position : transform.position;

    /// <summary>Giants enter in the far part of the area, within the middle 60 % of its width.</summary>
    Vector3 _RandomSpawnPosition()
    {
        var c = _AreaCenter();
        var random = RandomGenerator.Instance;
        float x = c.X + random.GetRange(-0.3f * _spawnAreaWidth, 0.3f * _spawnAreaWidth);
        float z = c.Z + random.GetRange(0.3f * _spawnAreaDepth, 0.5f * _spawnAreaDepth);
        return new Vector3(x, c.Y, z);
    }

    /// <summary>
    /// The target for a turret: the next pixel of the nearest giant that offers one (the older giant
    /// on a tie). With <paramref name="popup"/> that pixel is reserved, so exactly one bullet goes to it.
    /// </summary>
    public bool QueryGiantToAttack(VyPfTurret turret, ref VyPfGiant.VyGiantAttackPoint attackPoint, bool popup)
    {
        if (_giants.Count == 0) return false;
        attackPoint.Reset();
        var from = Alive(turret) ? turret.transform.position : transform.position;
        bool found = false;
        float best = 0f;
        foreach (var giant in _giants)
        {
            var point = giant.GetAttackablePoint(false);
            if (point.TargetGiant == null) continue;
            float distance = Vector3.Distance(giant.transform.position, from);
            if (found && distance >= best) continue;
            attackPoint = point;
            best = distance;
            found = true;
        }
        if (!found)
        {
            attackPoint.Reset();
            return false;
        }
        // Found, the point was taken from a giant that offered one.
        if (popup) attackPoint = attackPoint.TargetGiant!.GetAttackablePoint(true);
        return true;
    }

    /// <summary>Takes a destroyed giant off the map and back to its pool, which rebuilds it.</summary>
    public bool RemoveGiant(VyPfGiant giant)
    {
        int index = _giants.IndexOf(giant);
        if (index < 0) return false;
        var entry = _giants[index];
        Managers.Instance?.ObjectPool?.ReturnGiant(entry);
        _giants.RemoveAt(index);
        PlayStats.GiantsDestroyed++;
        return true;
    }

    /// <summary>
    /// A giant whose last pixel fell is normally removed at once by the turret that fired at it. When
    /// that hit landed for a turret that had been taken away meanwhile, nobody else would remove it
    /// and a full map would never spawn again; such a giant goes here, a frame later. A giant
    /// destroyed with its scene is only forgotten.
    /// </summary>
    void _RemoveCrushedGiants()
    {
        for (int i = _giants.Count - 1; i >= 0; i--)
        {
            var giant = _giants[i];
            if (!Alive(giant)) _giants.RemoveAt(i);
            else if (giant.IsCrushed()) RemoveGiant(giant);
        }
    }
}
