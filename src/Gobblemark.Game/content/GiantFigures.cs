using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using Sorting = Gobblemark.Game.VyPfGiant.VyPixelSortingType;

namespace Gobblemark.Game;

/// <summary>
/// The voxel figures of the giants: a blocky humanoid whose size and decoration grow with its place
/// in its map's list, from a small plain brute to a big, bright, crowned one.
/// </summary>
public static class GiantFigures
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";

    /// <summary>
    /// The parts in the order the turrets take them: head from the top down, the arms one after the
    /// other, the torso from the top down, and the legs it stands on last.
    /// </summary>
    public static readonly (string[] Bones, Sorting Sorting)[] PixelParts =
    {
        (new[] { Head }, Sorting.PositionHighToLow),
        (new[] { ArmL, ArmR }, Sorting.PositionRightToLeft),
        (new[] { Body }, Sorting.PositionHighToLow),
        (new[] { LegL, LegR }, Sorting.PositionHighToLow),
    };

    static readonly Color Dark = C(0x1B1B22);
    static readonly Color Mouth = C(0x6B1A1A);

    /// <summary>
    /// Body proportions by decoration level 1..7, in voxels, and the pixel size in world units: the
    /// plainest giant stands about a quarter of the view high where it walks, the most splendid
    /// almost twice that; the bigger ones gain their height in voxels more than in voxel size.
    /// </summary>
    static readonly GiantLook[] Proportions =
    {
        new() { Ornament = 1, PixelSize = 0.46f, LegWidth = 2, LegHeight = 4, TorsoWidth = 6, TorsoHeight = 5, TorsoDepth = 3, ArmHeight = 5, HeadWidth = 5, HeadHeight = 4, HeadDepth = 4 },
        new() { Ornament = 2, PixelSize = 0.47f, LegWidth = 2, LegHeight = 4, TorsoWidth = 6, TorsoHeight = 6, TorsoDepth = 3, ArmHeight = 6, HeadWidth = 5, HeadHeight = 5, HeadDepth = 4 },
        new() { Ornament = 3, PixelSize = 0.48f, LegWidth = 2, LegHeight = 5, TorsoWidth = 7, TorsoHeight = 6, TorsoDepth = 4, ArmHeight = 6, HeadWidth = 5, HeadHeight = 5, HeadDepth = 5 },
        new() { Ornament = 4, PixelSize = 0.49f, LegWidth = 2, LegHeight = 5, TorsoWidth = 7, TorsoHeight = 7, TorsoDepth = 4, ArmHeight = 7, HeadWidth = 5, HeadHeight = 5, HeadDepth = 5 },
        new() { Ornament = 5, PixelSize = 0.5f, LegWidth = 2, LegHeight = 6, TorsoWidth = 8, TorsoHeight = 7, TorsoDepth = 4, ArmHeight = 7, HeadWidth = 6, HeadHeight = 5, HeadDepth = 5 },
        new() { Ornament = 6, PixelSize = 0.51f, LegWidth = 3, LegHeight = 6, TorsoWidth = 8, TorsoHeight = 7, TorsoDepth = 4, ArmHeight = 7, HeadWidth = 6, HeadHeight = 6, HeadDepth = 5 },
        new() { Ornament = 7, PixelSize = 0.52f, LegWidth = 3, LegHeight = 6, TorsoWidth = 8, TorsoHeight = 8, TorsoDepth = 4, ArmHeight = 8, HeadWidth = 6, HeadHeight = 6, HeadDepth = 5 },
    };

    /// <summary>Skin, shirt, pants, boots, hair, accent, metal of every giant, in catalogue order.</summary>
    static readonly Dictionary<VyGiantType, uint[]> Palettes = new()
    {
        // Map 1: meadow folk, from muddy to carnival.
        [VyGiantType.Map1Giant1] = new uint[] { 0x9CAF88, 0x8A7560, 0x6B5B4B, 0x4F4238, 0x4F4238, 0x8A7560, 0x9A9A9A },
        [VyGiantType.Map1Giant2] = new uint[] { 0xE8B590, 0x6C8EBF, 0x5A5A66, 0x4A3426, 0x3A2A20, 0xD0D0D0, 0xB0B0B0 },
        [VyGiantType.Map1Giant3] = new uint[] { 0xD9A066, 0x4CAF50, 0x2F3E75, 0x5D4037, 0x212121, 0xFFFFFF, 0xC9B037 },
        [VyGiantType.Map1Giant4] = new uint[] { 0xF2C9A0, 0xE53935, 0x1E88E5, 0x263238, 0x6D4C41, 0xFFFFFF, 0xFFD54F },
        [VyGiantType.Map1Giant5] = new uint[] { 0xFF9E5E, 0x8E24AA, 0x00897B, 0x3E2723, 0x1B5E20, 0xFFEB3B, 0xFFF3E0 },
        [VyGiantType.Map1Giant6] = new uint[] { 0x64B5F6, 0xEC407A, 0x283593, 0x212121, 0xFFFFFF, 0x00E5FF, 0xFFC107 },
        [VyGiantType.Map1Giant7] = new uint[] { 0x66DD44, 0xFF6D00, 0x6A1B9A, 0xD50000, 0x212121, 0xFFEA00, 0xFFD700 },
        // Map 2: desert tribe.
        [VyGiantType.Map2Giant1] = new uint[] { 0xC68642, 0xE0C48C, 0x8D6E63, 0x5D4037, 0x3E2723, 0x26A69A, 0xD4AF37 },
        [VyGiantType.Map2Giant2] = new uint[] { 0xA0522D, 0x26A69A, 0xF5DEB3, 0x6D4C41, 0x1A1A1A, 0xFF7043, 0xE6BE8A },
        [VyGiantType.Map2Giant3] = new uint[] { 0xD2691E, 0xFF7043, 0x455A64, 0x3E2723, 0x212121, 0xFFCA28, 0xFFF8E1 },
        [VyGiantType.Map2Giant4] = new uint[] { 0x8D5524, 0x00ACC1, 0xFFB74D, 0x4E342E, 0xF5F5F5, 0xE91E63, 0xFFD740 },
        [VyGiantType.Map2Giant5] = new uint[] { 0xE0AC69, 0xD81B60, 0x00838F, 0x3E2723, 0x101010, 0xFFEB3B, 0xFFD700 },
        // Map 3: frost and ember.
        [VyGiantType.Map3Giant1] = new uint[] { 0xB3E5FC, 0x90A4AE, 0x546E7A, 0x37474F, 0xECEFF1, 0x4FC3F7, 0xCFD8DC },
        [VyGiantType.Map3Giant2] = new uint[] { 0xE1F5FE, 0x3949AB, 0x81D4FA, 0x263238, 0xFFFFFF, 0x00B0FF, 0xB0BEC5 },
        [VyGiantType.Map3Giant3] = new uint[] { 0xFF8A65, 0x424242, 0xBF360C, 0x212121, 0xFF3D00, 0xFFAB00, 0x757575 },
        [VyGiantType.Map3Giant4] = new uint[] { 0x80DEEA, 0x1565C0, 0xE3F2FD, 0x0D47A1, 0xFFFFFF, 0x18FFFF, 0xE0E0E0 },
        [VyGiantType.Map3Giant5] = new uint[] { 0xFF5252, 0x212121, 0xFF6F00, 0xB71C1C, 0xFFD600, 0xFF1744, 0xFFD700 },
    };

    /// <summary>
    /// The look of a giant kind. The later maps start richer: their first giant is dressed like the
    /// third of the first map. A value that is not a giant gets the plainest look.
    /// </summary>
    public static GiantLook LookOf(VyGiantType type)
    {
        int map = (int)type / 100 - 100;
        int number = (int)type % 100;
        int ornament = Math.Clamp(map == 1 ? number : number + 2, 1, Proportions.Length);
        var p = Palettes.TryGetValue(type, out var found) ? found : Palettes[VyGiantType.Map1Giant1];
        return Proportions[ornament - 1] with
        {
            Skin = C(p[0]), Shirt = C(p[1]), Pants = C(p[2]), Boots = C(p[3]), Hair = C(p[4]), Accent = C(p[5]), Metal = C(p[6]),
            StrollSpeed = 1.1f - 0.04f * ornament,
        };
    }

    /// <summary>The bones of the figure, each parent before its children.</summary>
    public static List<GiantBodyPart> PartsOf(GiantLook look)
    {
        float hipY = look.LegHeight;
        float shoulderY = look.LegHeight + look.TorsoHeight;
        var torso = new GiantBodyPart(Body, null, new Vector3(0, hipY, 0));
        var parts = new List<GiantBodyPart> { torso };
        _PaintTorso(look, torso);
        parts.Add(_Head(look, shoulderY));
        foreach (var side in new[] { -1, 1 })
        {
            parts.Add(_Arm(look, side, shoulderY));
            parts.Add(_Leg(look, side));
        }
        return parts;
    }

    static void _PaintTorso(GiantLook look, GiantBodyPart torso)
    {
        int w = look.TorsoWidth, h = look.TorsoHeight, d = look.TorsoDepth, o = look.Ornament;
        var min = new Vector3(-w / 2f, look.LegHeight, -d / 2f);
        torso.Fill(min, w, h, d, (i, j, k) =>
        {
            bool front = k == d - 1;
            bool middle = Math.Abs(i - (w - 1) / 2f) < 1f;
            if (j == 0 && o >= 2) return front && middle && o >= 3 ? look.Metal : look.Boots;
            if (o >= 6 && front && middle && j >= h - 3 && j <= h - 2) return look.Metal;
            if (o >= 4 && j % 2 == 0) return look.Accent;
            return look.Shirt;
        });
    }

    static GiantBodyPart _Head(GiantLook look, float shoulderY)
    {
        int w = look.HeadWidth, h = look.HeadHeight, d = look.HeadDepth, o = look.Ornament;
        var head = new GiantBodyPart(Head, Body, new Vector3(0, shoulderY, 0));
        var min = new Vector3(-w / 2f, shoulderY, -d / 2f);
        int eyeRow = h - 2, mouthRow = Math.Max(0, eyeRow - 2);
        int eyeLeft = 1, eyeRight = w - 2;
        head.Fill(min, w, h, d, (i, j, k) =>
        {
            bool front = k == d - 1;
            if (front && j == eyeRow && (i == eyeLeft || i == eyeRight)) return Dark;
            if (front && j == mouthRow && (o >= 2 ? i > eyeLeft - 1 && i < eyeRight + 1 : i == w / 2)) return Mouth;
            bool hair = j == h - 1 || k == 0 || (j >= h - 2 && (i == 0 || i == w - 1) && !front);
            if (o >= 3 && hair) return look.Hair;
            return look.Skin;
        });
        // From the fourth giant on, a nose stands out of the face.
        if (o >= 4) head.Add(new Vector3(min.X + w / 2 + 0.5f, shoulderY + eyeRow - 0.5f, d / 2f + 0.5f), look.Skin);
        float topY = shoulderY + h;
        if (o == 5 || o == 6)
        {
            // Horns on either side of the crown of the head, bending inwards at the tip.
            foreach (var (x, inward) in new[] { (min.X + 0.5f, 1f), (min.X + w - 0.5f, -1f) })
            {
                head.Add(new Vector3(x, topY + 0.5f, 0), look.Metal);
                head.Add(new Vector3(x, topY + 1.5f, 0), look.Metal);
                head.Add(new Vector3(x + inward, topY + 2.5f, 0), look.Metal);
            }
        }
        if (o >= 7)
        {
            // A crown: a ring round the top of the head with a spike on every other voxel.
            for (int i = 0; i < w; i++)
                for (int k = 0; k < d; k++)
                {
                    bool edge = i == 0 || i == w - 1 || k == 0 || k == d - 1;
                    if (!edge) continue;
                    var at = new Vector3(min.X + i + 0.5f, topY + 0.5f, min.Z + k + 0.5f);
                    head.Add(at, look.Metal);
                    if ((i + k) % 2 == 0) head.Add(at + Vector3.UnitY, (i + k) % 4 == 0 ? look.Accent : look.Metal);
                }
        }
        return head;
    }

    static GiantBodyPart _Arm(GiantLook look, int side, float shoulderY)
    {
        int w = look.LegWidth, h = look.ArmHeight, o = look.Ornament;
        float xMin = side < 0 ? -look.TorsoWidth / 2f - w : look.TorsoWidth / 2f;
        var arm = new GiantBodyPart(side < 0 ? ArmL : ArmR, Body, new Vector3(xMin + w / 2f, shoulderY - 0.5f, 0));
        int sleeve = o >= 3 ? h / 2 : 2;
        arm.Fill(new Vector3(xMin, shoulderY - h, -w / 2f), w, h, w, (i, j, k) =>
        {
            if (j == 0) return o >= 4 ? look.Accent : look.Skin;
            return j >= h - sleeve ? look.Shirt : look.Skin;
        });
        // Shoulder pads on top of the arms.
        if (o >= 6) arm.Fill(new Vector3(xMin, shoulderY, -w / 2f), w, 1, w, (_, _, _) => look.Metal);
        return arm;
    }

    static GiantBodyPart _Leg(GiantLook look, int side)
    {
        int w = look.LegWidth, h = look.LegHeight, o = look.Ornament;
        float xMin = side < 0 ? -look.TorsoWidth / 2f : look.TorsoWidth / 2f - w;
        var leg = new GiantBodyPart(side < 0 ? LegL : LegR, null, new Vector3(xMin + w / 2f, h, 0));
        int boots = o >= 2 ? 2 : 1;
        leg.Fill(new Vector3(xMin, 0, -w / 2f), w, h, w, (i, j, k) => j < boots ? look.Boots : look.Pants);
        return leg;
    }

    static Color C(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
