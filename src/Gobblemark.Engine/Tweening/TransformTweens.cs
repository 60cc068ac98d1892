namespace Gobblemark.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is their target. The plain ones read and write it through static accessors, so making one captures nothing.</summary>
public static class TransformTweens
{
    static Random ShakeRandom => EngineRun.Current.ShakeRandom;

    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, endValue, duration, t);

    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).position.X, static (o, x) => { var t = (Transform)o; t.position = t.position with { X = x }; }, endValue, duration, t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).position.Y, static (o, y) => { var t = (Transform)o; t.position = t.position with { Y = y }; }, endValue, duration, t);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).position.Z, static (o, z) => { var t = (Transform)o; t.position = t.position with { Z = z }; }, endValue, duration, t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, endValue, duration, t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).localPosition.Y, static (o, y) => { var t = (Transform)o; t.localPosition = t.localPosition with { Y = y }; }, endValue, duration, t);

    /// <summary>Turns to the world rotation of these Euler angles the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform t, Vector3 eulerAngles, float duration) =>
        t.DORotateQuaternion(EulerAngles.ToQuaternion(eulerAngles), duration);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).rotation, static (o, q) => ((Transform)o).rotation = q, endValue, duration, t);

    /// <summary>Turns to the local rotation of these Euler angles the shortest way.</summary>
    public static Tweener<Quaternion> DOLocalRotate(this Transform t, Vector3 eulerAngles, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).localRotation, static (o, q) => ((Transform)o).localRotation = q, EulerAngles.ToQuaternion(eulerAngles), duration, t);

    /// <summary>Tweens the local scale (the only scale a transform can be given).</summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Tweens.Create(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, endValue, duration, t);

    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    public static Tweener<Vector3> DOLocalScale(this Transform t, Vector3 endValue, float duration) => t.DOScale(endValue, duration);

    public static Tweener<Vector3> DOLocalScale(this Transform t, float endValue, float duration) => t.DOScale(endValue, duration);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it swing back to where it was:
    /// <paramref name="vibrato"/> half swings, dying away; <paramref name="elasticity"/> 0..1 is how far
    /// the back swings go past the start.
    /// </summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        float swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        return new OffsetTween(() => t.localScale, v => t.localScale = v, p =>
        {
            float w = MathF.Sin(p * swings * MathF.PI);
            return punch * ((1f - p) * (w < 0 ? w * back : w));
        }, duration, t);
    }

    /// <summary>Shakes the local position in random directions, up to <paramref name="strength"/> and dying away, <paramref name="vibrato"/> shakes a second.</summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10)
    {
        int shakes = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var points = new Vector3[shakes + 1];
        for (int i = 1; i < shakes; i++) points[i] = RandomDirection() * (strength * (1f - (float)i / shakes));
        return new OffsetTween(() => t.localPosition, v => t.localPosition = v, p =>
        {
            float x = p * shakes;
            int i = Math.Min((int)x, shakes - 1);
            return Vector3.Lerp(points[i], points[i + 1], x - i);
        }, duration, t);
    }

    public static int DOKill(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    static Vector3 RandomDirection()
    {
        while (true)
        {
            var v = new Vector3(Next(), Next(), Next());
            float len = v.Length();
            if (len > 0.01f && len <= 1f) return v / len;
        }

        static float Next() => ShakeRandom.NextSingle() * 2f - 1f;
    }
}
