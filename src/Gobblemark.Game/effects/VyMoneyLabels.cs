using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The money labels over a map: every paid hit shows what it paid ("+16", in the money format of
/// the HUD) rising and fading from the struck pixel. The labels are made once and reused, with
/// their texts kept per amount, so a hit allocates nothing. At most <see cref="_capacity"/> show at
/// a time, none on top of another; on a full field the hits beyond that pay without a
/// label, which keeps the field readable.
/// </summary>
public class VyMoneyLabels : Behaviour
{
    /// <summary>
    /// The texts of the amounts made ready or paid so far: what a map's tiers pay at every income level
    /// with and without the doubling booster, and room for amounts that come otherwise.
    /// </summary>
    const int _textsKept = 2048;

    public int _capacity = 7;
    public float _lifetime = 0.9f;
    public float _riseHeight = 1.6f;
    public float _size = 1.1f;

    /// <summary>The share of the life over which a label first swells and settles.</summary>
    public float _popShare = 0.15f;

    /// <summary>The share of the life after which it fades.</summary>
    public float _fadeFrom = 0.55f;

    public Color _color = new(1f, 0.93f, 0.35f);

    /// <summary>A new label keeps this far from where every label showing stands now, so that labels never pile up on one spot of a giant.</summary>
    public float _spacing = 2.2f;

    WorldText[] _labels = Array.Empty<WorldText>();
    float[] _age = Array.Empty<float>();
    Vector3[] _from = Array.Empty<Vector3>();

    static Dictionary<float, string> _texts => GameSession.Current.MoneyTexts;

    protected override void Awake()
    {
        int n = Math.Max(0, _capacity);
        _labels = new WorldText[n];
        _age = new float[n];
        _from = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var label = new GameObject("MoneyLabel", transform).AddComponent<WorldText>();
            label.enabled = false;
            label.size = _size;
            label.color = _color;
            _labels[i] = label;
            _age[i] = _lifetime;
        }
    }

    /// <summary>Shows <paramref name="money"/> rising from <paramref name="at"/>; false when every label is in use.</summary>
    public bool Show(Vector3 at, float money)
    {
        if (_Crowded(at)) return false;
        for (int i = 0; i < _labels.Length; i++)
        {
            if (_age[i] < _lifetime) continue;
            var label = _labels[i];
            label.text = TextOf(money);
            label.enabled = true;
            _age[i] = 0f;
            _from[i] = at;
            _Place(i);
            return true;
        }
        return false;
    }

    bool _Crowded(Vector3 at)
    {
        for (int i = 0; i < _labels.Length; i++)
            if (_age[i] < _lifetime && Vector3.DistanceSquared(_labels[i].transform.position, at) < _spacing * _spacing) return true;
        return false;
    }

    /// <summary>Labels showing now.</summary>
    public int Showing()
    {
        int n = 0;
        for (int i = 0; i < _labels.Length; i++)
            if (_age[i] < _lifetime) n++;
        return n;
    }

    /// <summary>
    /// Makes the texts of everything a hit on this map can pay from the income level reached up to the
    /// highest, reckoned by the same sum a hit pays by, so that no label makes its text in play (an upgrade brings new amounts).
    /// </summary>
    public static void PrepareTexts(DescriptorElement.VyMapType map, int incomeLevel)
    {
        var tiers = DescriptorElement.GetAllTurretTypes(map);
        if (tiers == null) return;
        for (int level = Math.Max(1, incomeLevel); level <= Define.MaxIncomeLevel; level++)
        {
            foreach (var tier in tiers)
            {
                float earning = AfxNumberBalancing.EarningOfHit(tier, level);
                TextOf(earning);
                TextOf(earning * Define.BoosterDoubleIncomeMultiplier);
            }
        }
    }

    public static string TextOf(float money)
    {
        if (_texts.TryGetValue(money, out var text)) return text;
        if (_texts.Count >= _textsKept) _texts.Clear();
        return _texts[money] = "+" + AfxGlobal.MoneyToString(money);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _labels.Length; i++)
        {
            if (_age[i] >= _lifetime) continue;
            _age[i] += dt;
            if (_age[i] >= _lifetime)
            {
                _labels[i].enabled = false;
                continue;
            }
            _Place(i);
        }
    }

    /// <summary>Risen along an out-sine, swollen at first, fading at the end.</summary>
    void _Place(int i)
    {
        float t = Math.Clamp(_age[i] / _lifetime, 0f, 1f);
        var label = _labels[i];
        label.transform.position = _from[i] + new Vector3(0f, _riseHeight * MathF.Sin(t * MathF.PI / 2f), 0f);
        float pop = t < _popShare ? 1f + 0.4f * MathF.Sin(t / _popShare * MathF.PI) : 1f;
        label.size = _size * pop;
        float alpha = t <= _fadeFrom ? 1f : 1f - (t - _fadeFrom) / (1f - _fadeFrom);
        label.color = _color.WithAlpha(alpha);
    }
}
