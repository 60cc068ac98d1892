namespace Gobblemark.Desktop;

/// <summary>
/// Something drawn over the 3D scene every frame (the canvas UI, ad overlays). <see cref="Paint"/> runs
/// with Raylib's 2D drawing aimed at the game area: pixels of Screen.width x Screen.height with the
/// origin at the top left, as Raylib draws. Painters run in the order they were added.
/// </summary>
public interface IOverlayPainter
{
    void Paint();
}
