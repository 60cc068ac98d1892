using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Reports a release that came soon enough after its press as a tap. On the desktop the space bar
/// taps too, at the middle of the screen, unless a window covers the play.
/// </summary>
public class VyInputHandlerTap : VyInputHandlerBase
{
    public const KeyCode TapKey = KeyCode.Space;

    public Action<Vector3>? OnTap;

    protected override void _MyUpdate()
    {
        if (_enabled && Input.GetKeyDown(TapKey) && !VyUIClosable.AnyModalOpen())
            _OnTap(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
    }

    protected override void _OnTap(Vector3 mousePosition) => OnTap?.Invoke(mousePosition);
}
