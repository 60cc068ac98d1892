using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>The instances of one draw call this frame.</summary>
internal sealed class InstanceGroup
{
    public readonly List<Matrix4x4> Instances = new();

    /// <summary>Each instance's distance in front of the camera, to draw the opaque ones nearest first.</summary>
    public readonly List<float> Depths = new();
}
