namespace Gobblemark.Engine;

/// <summary>
/// How a tweened value type blends and adds. The blend is written as a·(1−t) + b·t so that t = 1 gives
/// the end value exactly; rotations blend the shortest way and add as a turn in the start's own frame.
/// </summary>
internal static class TweenValue<T>
{
    public static readonly Func<T, T, float, T> Lerp;
    public static readonly Func<T, T, T> Add;

    static TweenValue()
    {
        object lerp, add;
        if (typeof(T) == typeof(float))
        {
            lerp = (Func<float, float, float, float>)((a, b, t) => a * (1f - t) + b * t);
            add = (Func<float, float, float>)((a, b) => a + b);
        }
        else if (typeof(T) == typeof(Vector2))
        {
            lerp = (Func<Vector2, Vector2, float, Vector2>)((a, b, t) => a * (1f - t) + b * t);
            add = (Func<Vector2, Vector2, Vector2>)((a, b) => a + b);
        }
        else if (typeof(T) == typeof(Vector3))
        {
            lerp = (Func<Vector3, Vector3, float, Vector3>)((a, b, t) => a * (1f - t) + b * t);
            add = (Func<Vector3, Vector3, Vector3>)((a, b) => a + b);
        }
        else if (typeof(T) == typeof(Color))
        {
            lerp = (Func<Color, Color, float, Color>)((a, b, t) => a * (1f - t) + b * t);
            add = (Func<Color, Color, Color>)((a, b) => a + b);
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            lerp = (Func<Quaternion, Quaternion, float, Quaternion>)Quaternion.Slerp;
            add = (Func<Quaternion, Quaternion, Quaternion>)((a, b) => a * b);
        }
        else throw new NotSupportedException("no tween for values of type " + typeof(T).Name);
        Lerp = (Func<T, T, float, T>)lerp;
        Add = (Func<T, T, T>)add;
    }
}
