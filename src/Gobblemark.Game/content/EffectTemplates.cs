using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The looks of the pooled 3D effects, filled into the templates' root components. Particles are
/// the renderer's bright squares; every gameplay effect is a single short cycle, so it always
/// comes back to its pool.
/// </summary>
public static class EffectTemplates
{
    static readonly ColorRange FadeOut = new(Color.white, Color.white.WithAlpha(0f));
    static readonly AnimationCurve Shrink = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    static readonly AnimationCurve Billow = AnimationCurve.Linear(0f, 0.5f, 1f, 1.6f);
    static readonly Color Gold = new(1f, 0.82f, 0.15f);

    /// <summary>A pale puff of chips where the bullet struck.</summary>
    public static void BulletDestroy(VyPfEffectBulletDestroy effect) => effect._particle = _Particles(effect, 0.3f, p =>
    {
        _Burst(p, 12);
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.15f;
        p.startSpeed = 3.5f;
        p.startLifetime = 0.3f;
        p.startSize = 0.28f;
        p.startColor = new ColorRange(new Color(1f, 1f, 0.85f), new Color(1f, 0.75f, 0.4f));
        p.sizeOverLifetime = Shrink;
    });

    /// <summary>Gold sparks springing up and falling back.</summary>
    public static void GainMoney(VyPfEffectGainMoney effect) => effect._particle = _Particles(effect, 0.6f, p =>
    {
        _Burst(p, 10);
        p.shapeAngle = 35f;
        p.shapeRadius = 0.2f;
        p.startSpeed = 5f;
        p.startLifetime = 0.6f;
        p.startSize = 0.22f;
        p.gravityModifier = 1.2f;
        p.startColor = new ColorRange(Gold, new Color(1f, 0.95f, 0.55f));
        p.colorOverLifetime = FadeOut;
    });

    /// <summary>
    /// A big burst of sparks bursting out all round where merging turrets meet, in the colours of
    /// the new turret (the merge tints it), brightening to white as they fade.
    /// </summary>
    public static void TurretMerged(VyPfEffectTurretMerged effect) => effect._particle = _Particles(effect, 0.7f, p =>
    {
        _Burst(p, 90);
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.4f;
        p.startSpeed = 10f;
        p.startLifetime = 0.8f;
        p.startSize = 0.45f;
        p.gravityModifier = 0.35f;
        p.startColor = new ColorRange(Color.white, new Color(1f, 0.86f, 0.2f));
        p.colorOverLifetime = new ColorRange(Color.white, new Color(1f, 1f, 1f, 0f));
        p.sizeOverLifetime = Shrink;
    });

    public static void CloudExplosion(VyPfEffectCloudExplosion effect) => effect._particle = _Cloud(effect, 2);

    public static void CloudExplosionOnce(VyPfEffectCloudExplosionOnce effect) => effect._particle = _Cloud(effect, 1);

    /// <summary>Green and yellow sparkles streaming upwards for a second.</summary>
    public static void CharacterLevelUpgraded(VyPfEffectCharacterLevelUpgraded effect) => effect._particle = _Particles(effect, 1f, p =>
    {
        p.rateOverTime = 40f;
        p.shapeAngle = 10f;
        p.shapeRadius = 0.8f;
        p.startSpeed = 3f;
        p.startLifetime = 0.8f;
        p.startSize = 0.2f;
        p.startColor = new ColorRange(new Color(0.4f, 1f, 0.4f), new Color(1f, 1f, 0.3f));
        p.colorOverLifetime = FadeOut;
    });

    /// <summary>Three rounds of fireworks in warm colours.</summary>
    public static void LevelSucceeded1(VyPfEffectLevelSucceeded1 effect) => effect._particle = _Fireworks(effect);

    /// <summary>The generic base's template: the same fireworks.</summary>
    public static void EffectBase(PfEffectBase effect) => effect._particle = _Fireworks(effect);

    /// <summary>Confetti of every hue shot high, drifting down.</summary>
    public static void SuccessConfettiBlast(VyPfEffectSuccessConfettiBlast effect) => effect._particle = _Particles(effect, 1f, p =>
    {
        _Burst(p, 80);
        p.shapeAngle = 30f;
        p.startSpeed = 12f;
        p.startLifetime = 2f;
        p.startSize = 0.22f;
        p.gravityModifier = 0.6f;
        p.startColor = new ColorRange(new Color(0.2f, 0.9f, 1f), new Color(1f, 0.25f, 0.8f));
    });

    /// <summary>A grey drizzle falling from above.</summary>
    public static void LevelFailed1(VyPfEffectLevelFailed1 effect) => effect._particle = _Particles(effect, 1.5f, p =>
    {
        p.rateOverTime = 30f;
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 2.5f;
        p.startSpeed = 0.3f;
        p.startLifetime = 1f;
        p.startSize = 0.18f;
        p.gravityModifier = 0.4f;
        p.startColor = new ColorRange(new Color(0.45f, 0.5f, 0.6f), new Color(0.7f, 0.72f, 0.8f));
        p.colorOverLifetime = FadeOut;
    });

    /// <summary>A gold coin standing upright, thin edge on.</summary>
    public static void Money3D(VyPfEffectMoney3D effect)
    {
        var coin = new GameObject("Coin", effect.transform);
        coin.transform.localScale = new Vector3(0.8f, 0.8f, 0.18f);
        var r = coin.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cube;
        r.sharedMaterial = new Material("Coin") { color = Gold, emissionColor = new Color(0.25f, 0.18f, 0f) };
    }

    /// <summary>The text on the effect's own object, white and centred.</summary>
    public static void ToastMessage(VyPfEffectToastMessage effect)
    {
        effect._text = effect.gameObject.AddComponent<WorldText>();
        effect._text.alignment = WorldText.Alignment.Center;
        effect.FontSize = VyPfEffectToastMessage.DefaultFontSize;
    }

    static ParticleSystem _Fireworks(Component effect) => _Particles(effect, 1.2f, p =>
    {
        for (int i = 0; i < 3; i++) p.bursts.Add(new ParticleBurst(i * 0.35f, 40));
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.3f;
        p.startSpeed = 7f;
        p.startLifetime = 1.1f;
        p.startSize = 0.3f;
        p.gravityModifier = 0.5f;
        p.startColor = new ColorRange(new Color(1f, 0.9f, 0.2f), new Color(1f, 0.3f, 0.45f));
        p.colorOverLifetime = FadeOut;
    });

    /// <summary>Soft white clouds billowing out, in one or more bursts.</summary>
    static ParticleSystem _Cloud(Component effect, int bursts) => _Particles(effect, 0.4f * bursts + 0.6f, p =>
    {
        for (int i = 0; i < bursts; i++) p.bursts.Add(new ParticleBurst(i * 0.4f, 18));
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.6f;
        p.startSpeed = 2f;
        p.startLifetime = 0.9f;
        p.startSize = 1.1f;
        p.startColor = new ColorRange(Color.white, new Color(0.85f, 0.88f, 0.95f));
        p.sizeOverLifetime = Billow;
        p.colorOverLifetime = FadeOut;
    });

    static void _Burst(ParticleSystem p, int count)
    {
        p.rateOverTime = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
    }

    /// <summary>
    /// One non-looping cycle of <paramref name="duration"/> seconds that waits to be started, on a
    /// child turned so that its cone opens upwards.
    /// </summary>
    static ParticleSystem _Particles(Component effect, float duration, Action<ParticleSystem> look)
    {
        var go = new GameObject("Particles", effect.transform);
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.looping = false;
        p.duration = duration;
        p.maxParticles = 200;
        look(p);
        return p;
    }
}
