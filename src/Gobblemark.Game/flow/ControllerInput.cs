using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Tracks the primary pointer while a level is being played.</summary>
public class ControllerInput : Behaviour
{
    public bool touchDowned;
    Camera? _camera;
    internal Vector3 _touchDownPosition;
    // Screen-to-input scale per axis, for drags measured against another resolution; play keeps pixels as they are.
    internal float _ratioX = 1f;
    internal float _ratioY = 1f;
    internal Vector3 _last;

    protected override void Awake() => _camera = Camera.main;

    protected override void Update()
    {
        if (GameState.gameState != GameState.State.Playing) return;
        if (Input.GetMouseButtonDown(0))
        {
            touchDowned = true;
            _touchDownPosition = Input.mousePosition;
            _last = _touchDownPosition;
        }
        else if (Input.GetMouseButton(0))
        {
            _last = Input.mousePosition;
        }
        if (Input.GetMouseButtonUp(0)) touchDowned = false;
    }
}
