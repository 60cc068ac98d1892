using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Where the barrels of each turret sit across its gun (x across, y up, in the gun's space) and
/// how big they are. Each map's family arranges them its own way, and every tier has more, or
/// bigger, barrels than the one below: the meadow's cannons line up side by side and then in two
/// rows, the heath's launchers pack ever larger racks of short tubes, the snowfield's emitters
/// ring a growing number of long thin prongs round the aim.
/// </summary>
public readonly record struct TurretBarrels(Vector2[] Offsets, float Thickness, float Length)
{
    public static TurretBarrels Of(int map, int tier) => map switch
    {
        2 => _Rack(tier),
        3 => _Prongs(tier),
        _ => _Cannons(tier),
    };

    /// <summary>1, 1 heavy, 2, 2 long, 3, 2 × 2, 3 × 2.</summary>
    static TurretBarrels _Cannons(int tier)
    {
        float th = tier == 2 ? 0.2f : 0.12f + 0.012f * tier;
        float gap = th * 1.35f;
        var offsets = tier switch
        {
            1 or 2 => _Row(1, gap, 0f),
            3 or 4 => _Row(2, gap, 0f),
            5 => _Row(3, gap, 0f),
            6 => _Row(2, gap, -gap * 0.5f).Concat(_Row(2, gap, gap * 0.5f)).ToArray(),
            _ => _Row(3, gap, -gap * 0.5f).Concat(_Row(3, gap, gap * 0.5f)).ToArray(),
        };
        return new TurretBarrels(offsets, th, 0.42f + 0.08f * tier + (tier == 4 ? 0.12f : 0f));
    }

    /// <summary>Racks of tubes: 1, 1 × 2, 2 × 2, 3 × 2, 3 × 3, 4 × 3, 4 × 4.</summary>
    static TurretBarrels _Rack(int tier)
    {
        var (columns, rows) = tier switch
        {
            1 => (1, 1),
            2 => (1, 2),
            3 => (2, 2),
            4 => (3, 2),
            5 => (3, 3),
            6 => (4, 3),
            _ => (4, 4),
        };
        float th = 0.15f;
        float gap = 0.18f;
        var offsets = new List<Vector2>();
        for (int r = 0; r < rows; r++)
            offsets.AddRange(_Row(columns, gap, (r - (rows - 1) / 2f) * gap));
        return new TurretBarrels(offsets.ToArray(), th, 0.3f + 0.03f * tier);
    }

    /// <summary>Prongs in a ring round the aim: 1, 1 heavy, 2, 3, 4, 5, and 6 round a central one.</summary>
    static TurretBarrels _Prongs(int tier)
    {
        float th = tier == 2 ? 0.15f : 0.08f + 0.006f * tier;
        int ring = tier switch { 1 or 2 => 1, 7 => 6, _ => tier - 1 };
        float radius = ring == 1 ? 0f : 0.1f + 0.025f * tier;
        var offsets = new List<Vector2>();
        for (int i = 0; i < ring; i++)
        {
            float a = MathF.PI / 2f + i * 2f * MathF.PI / ring;
            offsets.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        if (tier == 7) offsets.Add(Vector2.Zero);
        return new TurretBarrels(offsets.ToArray(), th, 0.55f + 0.1f * tier);
    }

    /// <summary>How far the barrels stand out from the gun's axis, across (x) and up (y): half the size of what holds them.</summary>
    public Vector2 Extent()
    {
        var extent = Vector2.Zero;
        foreach (var o in Offsets)
            extent = new Vector2(Math.Max(extent.X, Math.Abs(o.X)), Math.Max(extent.Y, Math.Abs(o.Y)));
        return extent;
    }

    static Vector2[] _Row(int count, float gap, float y)
    {
        var row = new Vector2[count];
        for (int i = 0; i < count; i++) row[i] = new Vector2((i - (count - 1) / 2f) * gap, y);
        return row;
    }
}
