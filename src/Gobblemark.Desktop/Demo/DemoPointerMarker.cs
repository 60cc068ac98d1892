using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>While the pointer is held, stands its object on the ground under it: a check of pointer, camera and drawing together.</summary>
public sealed class DemoPointerMarker : Behaviour
{
    protected override void Update()
    {
        var camera = Camera.main;
        if (camera == null || !Input.GetMouseButton(0)) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (ray.direction.Y >= 0) return;
        float distance = -ray.origin.Y / ray.direction.Y;
        transform.position = ray.GetPoint(distance) + new Vector3(0, 0.5f, 0);
    }
}
