using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Records every press the pointer makes: when, where, whether the interface was under it, and edges that share a frame.</summary>
public sealed class PointerProbe : Behaviour
{
    readonly List<RaycastResult> _hits = new();
    public readonly List<(float time, Vector2 at, GameObject hit)> Presses = new();
    public int FramesWithPressAndRelease;

    protected override void Update()
    {
        bool down = Input.GetMouseButtonDown(0), up = Input.GetMouseButtonUp(0);
        if (down && up) FramesWithPressAndRelease++;
        if (!down) return;
        EventSystem.current.RaycastAll(Input.pointerPosition, _hits);
        Presses.Add((Time.unscaledTime, Input.pointerPosition, _hits.Count > 0 ? _hits[0].gameObject : null));
    }
}
