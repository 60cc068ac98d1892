using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The runner figure's procedural clips, one per state of its animation table: a breathing idle, the
/// run (what the crowd does while it shoots down the road), a fall backwards for dying, a lean to
/// either side for eating, a slump for losing and jumps with raised arms for winning.
/// </summary>
public static class AvataClips
{
    public const string Body = "Body", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
    public static readonly Vector3 BodyRest = new(0f, 0.75f, 0f);
    const float Deg = MathF.PI / 180f;

    static readonly string[] Bones = { Body, Head, ArmL, ArmR, LegL, LegR };

    delegate void Pose(float phase, Transform?[] bones);

    static AnimationClip _Clip(float length, bool loop, Pose pose) =>
        new(length, loop, Bones, (t, bones) => pose(length > 0f ? t / length : 0f, bones));

    public static AnimationClip Idle() => _Clip(2f, true, (p, b) =>
    {
        var s = MathF.Sin(p * 2f * MathF.PI);
        _Set(b, 0.02f * (s * 0.5f + 0.5f), 0f, 0f, 4f * s, 8f + 3f * s, 8f + 3f * s);
    });

    public static AnimationClip Run() => _Clip(0.45f, true, (p, b) =>
    {
        var s = MathF.Sin(p * 2f * MathF.PI);
        var c = MathF.Cos(p * 2f * MathF.PI);
        _Set(b, 0.06f * MathF.Abs(c), 12f, 0f, -6f, 8f, 8f, armSwing: 55f * s, legSwing: 50f * s);
    });

    /// <summary>Knocked over backwards in half a second and left lying.</summary>
    public static AnimationClip Dying() => _Clip(0.5f, false, (p, b) =>
    {
        var f = 1f - (1f - p) * (1f - p);
        _Set(b, -0.45f * f, -85f * f, 0f, 20f * f, 150f * f, 150f * f, legSwing: 0f, legSpread: 25f * f);
    });

    public static AnimationClip EatLeft() => _Lean(1f);

    public static AnimationClip EatRight() => _Lean(-1f);

    static AnimationClip _Lean(float side) => _Clip(0.4f, false, (p, b) =>
    {
        var f = MathF.Sin(p * MathF.PI);
        _Set(b, 0f, 0f, 25f * side * f, 10f * f, 10f, 10f);
    });

    public static AnimationClip Lose() => _Clip(2.4f, true, (p, b) =>
    {
        var s = MathF.Sin(p * 2f * MathF.PI);
        _Set(b, -0.05f, 25f + 3f * s, 0f, 35f, 4f, 4f);
    });

    public static AnimationClip Win() => _Clip(0.6f, true, (p, b) =>
    {
        var hop = MathF.Abs(MathF.Sin(p * MathF.PI));
        _Set(b, 0.35f * hop, -5f, 0f, -10f, 160f + 15f * hop, 160f + 15f * hop, legSpread: 12f * hop);
    });

    /// <summary>
    /// One pose: the body raised and pitched forward, rolled, the head nodded, each arm lifted out to
    /// its side, legs and arms swung in opposition and the legs spread.
    /// </summary>
    static void _Set(Transform?[] b, float bodyRise, float bodyPitch, float bodyRoll, float headNod, float armLiftL, float armLiftR,
        float armSwing = 0f, float legSwing = 0f, float legSpread = 0f)
    {
        if (b[0] is { } body)
        {
            body.localPosition = BodyRest + new Vector3(0f, bodyRise, 0f);
            body.localRotation = _Rot(bodyPitch, 0f, bodyRoll);
        }
        if (b[1] is { } head) head.localRotation = _Rot(headNod, 0f, 0f);
        if (b[2] is { } armL) armL.localRotation = _Rot(-armSwing, 0f, -armLiftL);
        if (b[3] is { } armR) armR.localRotation = _Rot(armSwing, 0f, armLiftR);
        if (b[4] is { } legL) legL.localRotation = _Rot(legSwing, 0f, -legSpread);
        if (b[5] is { } legR) legR.localRotation = _Rot(-legSwing, 0f, legSpread);
    }

    static Quaternion _Rot(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Deg, pitch * Deg, roll * Deg);
}
