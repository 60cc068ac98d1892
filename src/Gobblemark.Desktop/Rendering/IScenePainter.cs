using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Something drawn inside the scene (particles and other world-space effects): <see cref="Paint"/> runs
/// in the camera's 3D pass with its view and projection set and the depth test on, after the meshes
/// and trails, so Raylib's 3D drawing lands in world coordinates.
/// </summary>
public interface IScenePainter
{
    void Paint(Camera camera);
}
