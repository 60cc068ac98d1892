/*
 * Numbers the kinds of content; turret and giant values also carry their map and position in their
 * digits, so the rest of the class computes with them. The lists of a map are made by adding 0, 1,
 * 2 and so on to its first value, which is why each such block must run without gaps.
 */
namespace Gobblemark.Game;

// The kinds of content. The save files store these values as 32-bit integers, so they never change.
public static partial class DescriptorElement
{
    public enum VyMapType
    {
        None = -1,
        Map1 = 101,
        Map2 = 102,
        Map3 = 103,
    }

    /// <summary>
    /// A value is 1000 plus 100 times the map number plus the tier. IsValidTurret reads 1203 back
    /// as map 1203 / 100 - 10 = 2 and tier 1203 % 100 = 3.
    /// </summary>
    public enum VyTurretType
    {
        None = -1,
        Map1Turret1 = 1101,
        Map1Turret2 = 1102,
        Map1Turret3 = 1103,
        Map1Turret4 = 1104,
        Map1Turret5 = 1105,
        Map1Turret6 = 1106,
        Map1Turret7 = 1107,
        Map1TurretLast = Map1Turret7,
        Map2Turret1 = 1201,
        Map2Turret2 = 1202,
        Map2Turret3 = 1203,
        Map2Turret4 = 1204,
        Map2Turret5 = 1205,
        Map2Turret6 = 1206,
        Map2Turret7 = 1207,
        Map2TurretLast = Map2Turret7,
        Map3Turret1 = 1301,
        Map3Turret2 = 1302,
        Map3Turret3 = 1303,
        Map3Turret4 = 1304,
        Map3Turret5 = 1305,
        Map3Turret6 = 1306,
        Map3Turret7 = 1307,
        Map3TurretLast = Map3Turret7,
    }

    /// <summary>
    /// A giant added to a map takes the next value of its block, and the count passed to _GiantsOf
    /// for that map must grow with it.
    /// </summary>
    public enum VyGiantType
    {
        None = -1,
        Map1Giant1 = 10101,
        Map1Giant2 = 10102,
        Map1Giant3 = 10103,
        Map1Giant4 = 10104,
        Map1Giant5 = 10105,
        Map1Giant6 = 10106,
        Map1Giant7 = 10107,
        Map2Giant1 = 10201,
        Map2Giant2 = 10202,
        Map2Giant3 = 10203,
        Map2Giant4 = 10204,
        Map2Giant5 = 10205,
        Map3Giant1 = 10301,
        Map3Giant2 = 10302,
        Map3Giant3 = 10303,
        Map3Giant4 = 10304,
        Map3Giant5 = 10305,
    }

    public enum VyAvataType
    {
        None = -1,
        /// <summary>
        /// Zero is a real avatar here, so a default value reads as Avata1, not None.
        /// </summary>
        Avata1 = 0,
        AvataLast = 1,
    }

    public enum VyAvataCostumeType
    {
        None = -1,
        Avata1Costume1 = 11001,
    }

    /// <summary>Kinds only: the colours behind them are scene data.</summary>
    public enum VyColorType
    {
        None = -1,
        Color1 = 1001,
        Color2 = 1002,
        Color3 = 1003,
        Color4 = 1004,
        Color5 = 1005,
    }

    public enum VyObstacleType
    {
        None = 0,
        Static = 101,
        Multiplier = 201,
        ShootingMethod = 301,
        Jewel = 11001,
        Money = 11002,
    }

    /// <summary>What an item gate gives the runner: a shield against blocks, or a push back down the road.</summary>
    public enum VyMultiplierItemType
    {
        None = -1,
        Shield = 1,
        GoBack = 2,
    }

    public enum VySelectorType
    {
        None = -1,
    }

    public enum VyItemType
    {
        None = 0,
    }
}
