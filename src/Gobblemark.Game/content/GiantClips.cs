using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The procedural clips of a giant's figure: a heavy, swaying walk and a breathing idle, both posing
/// the bones of <see cref="GiantFigures"/> around their rest placement.
/// </summary>
public static class GiantClips
{
    const float Deg = MathF.PI / 180f;

    static readonly string[] Bones = { GiantFigures.Body, GiantFigures.Head, GiantFigures.ArmL, GiantFigures.ArmR, GiantFigures.LegL, GiantFigures.LegR };

    /// <summary>Legs and arms swing in opposition, the body bobs at every step and rolls from foot to foot.</summary>
    public static AnimationClip Walk(GiantLook look, Vector3 bodyRest)
    {
        float legSwing = look.LegSwing * Deg;
        float armSwing = look.LegSwing * 1.2f * Deg;
        float bob = look.PixelSize * 0.35f;
        return new AnimationClip(look.WalkCycle, true, Bones, (t, bones) =>
        {
            float phase = t / look.WalkCycle * 2f * MathF.PI;
            float s = MathF.Sin(phase), c = MathF.Cos(phase);
            Pose(bones[0], bodyRest + new Vector3(0, bob * MathF.Abs(c), 0), RotZ(s * 3f * Deg) * RotY(s * 4f * Deg));
            Turn(bones[1], RotX(MathF.Cos(2f * phase) * 3f * Deg) * RotZ(-s * 2f * Deg));
            Turn(bones[2], RotX(-s * armSwing) * RotZ(-5f * Deg));
            Turn(bones[3], RotX(s * armSwing) * RotZ(5f * Deg));
            Turn(bones[4], RotX(s * legSwing));
            Turn(bones[5], RotX(-s * legSwing));
        });
    }

    /// <summary>Standing: a slow breath, arms hanging a little out and drifting, the head looking about.</summary>
    public static AnimationClip Idle(GiantLook look, Vector3 bodyRest)
    {
        const float length = 3f;
        float breath = look.PixelSize * 0.2f;
        return new AnimationClip(length, true, Bones, (t, bones) =>
        {
            float phase = t / length * 2f * MathF.PI;
            float s = MathF.Sin(phase);
            Pose(bones[0], bodyRest + new Vector3(0, breath * (s * 0.5f + 0.5f), 0), Quaternion.Identity);
            Turn(bones[1], RotY(MathF.Sin(phase * 0.5f) * 12f * Deg));
            Turn(bones[2], RotZ((-6f - 3f * s) * Deg));
            Turn(bones[3], RotZ((6f + 3f * s) * Deg));
            Turn(bones[4], Quaternion.Identity);
            Turn(bones[5], Quaternion.Identity);
        });
    }

    static void Pose(Transform? bone, Vector3 localPosition, Quaternion localRotation)
    {
        if (bone == null) return;
        bone.localPosition = localPosition;
        bone.localRotation = localRotation;
    }

    static void Turn(Transform? bone, Quaternion localRotation)
    {
        if (bone != null) bone.localRotation = localRotation;
    }

    static Quaternion RotX(float a) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
    static Quaternion RotY(float a) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
    static Quaternion RotZ(float a) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
}
