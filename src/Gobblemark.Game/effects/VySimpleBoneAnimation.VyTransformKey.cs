using Gobblemark.Engine;

namespace Gobblemark.Game;

public partial class VySimpleBoneAnimation
{
    /// <summary>A pose, or (in a key) offsets added to the captured pose, each part with its own switch.</summary>
    public record struct VyTransformKey(bool usePosition, Vector3 localPosition, bool useRotation, Vector3 localRotation, bool useScale, Vector3 localScale);
}
