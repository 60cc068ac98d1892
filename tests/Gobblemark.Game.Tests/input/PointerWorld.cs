using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A world stepped at 1/64 s, a step that sums exactly in binary, so that "0.5 s after the press"
/// is a frame and not a rounding question. Each helper call runs frames with the pointer scripted.
/// </summary>
public abstract class PointerWorld : GameWorld
{
    protected const float Dt = 1f / 64f;
    protected readonly HeadlessHost Pointer;
    protected static readonly Vector2 Field = new(270, 400);

    protected PointerWorld() => Pointer = new HeadlessHost(Host.Run, Dt);

    protected static T AddHandler<T>(bool enableAtAwake = true) where T : VyInputHandlerBase, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var handler = go.AddComponent<T>();
        handler._enableAtAwake = enableAtAwake;
        go.SetActive(true);
        return handler;
    }

    protected void Hold(Vector2 at, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.SetPointer(at, true);
            Pointer.Step();
        }
    }

    protected void Release(Vector2 at) => Idle(1, at);

    protected void Idle(int frames, Vector2 at = default)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.SetPointer(at, false);
            Pointer.Step();
        }
    }

    /// <summary>A press, then the release on the frame <paramref name="framesHeld"/> frames later.</summary>
    protected void PressFor(int framesHeld, Vector2 at)
    {
        Hold(at, framesHeld);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/> and moves the held pointer in equal steps to <paramref name="to"/>.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps)
    {
        Hold(from);
        for (int i = 1; i <= steps; i++) Hold(Vector2.Lerp(from, to, i / (float)steps));
    }
}
