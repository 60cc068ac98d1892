using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>The instances of one batch key this frame, and how many frames in a row it has had none.</summary>
internal sealed class InstanceGroup
{
    public readonly List<Matrix4x4> Instances = new();
    public int IdleFrames;
}
