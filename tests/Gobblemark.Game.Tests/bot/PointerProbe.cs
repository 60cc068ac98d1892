using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Records every press the pointer makes: when, where, whether the interface was under it, and edges that share a frame.</summary>
public sealed class PointerProbe : Behaviour
{
    public readonly List<(float time, Vector2 at, GameObject hit)> Presses = new();
    public int FramesWithPressAndRelease;

    protected override void Update()
    {
        bool down = Input.GetMouseButtonDown(0), up = Input.GetMouseButtonUp(0);
        if (down && up) FramesWithPressAndRelease++;
        if (!down) return;
        // What the event system hit when it took the press, before this frame's updates opened any window over it.
        Presses.Add((Time.unscaledTime, Input.pointerPosition, EventSystem.current.pointerEventData.rawPointerPress));
    }
}
