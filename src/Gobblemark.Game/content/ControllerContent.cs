using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The play scene's "Controller" object: the game controller with its map, camera, input and UI
/// companions, the root the map and the level are placed under, and the screens the UI switches.
/// </summary>
public static class ControllerContent
{
    public static GameObject Build()
    {
        var canvas = new GameObject("Canvas");
        var menuMain = new GameObject("MenuMain", canvas.transform).AddComponent<VyPfUIMenuMain>();
        var menuPlaying = new GameObject("MenuPlaying", canvas.transform).AddComponent<VyPfUIMenuPlaying>();
        var menuSuccess = new GameObject("MenuPlayResultSuccess", canvas.transform).AddComponent<VyPfUIMenuPlayResultSuccessNoRoulette>();
        var menuFail = new GameObject("MenuPlayResultFail", canvas.transform).AddComponent<VyPfUIMenuPlayResultFail>();
        var setting = new GameObject("UISetting", canvas.transform).AddComponent<VyPfUISetting>();

        var go = new GameObject("Controller");
        var mapRoot = new GameObject("MapRoot", go.transform);
        var lookAt = new GameObject("CameraLookAt", go.transform);

        // The companions go first: the game controller looks them up on this object when it wakes.
        go.AddComponent<ControllerCamera>()._virtualCameraLookAtObject = lookAt.transform;
        go.AddComponent<ControllerMap>();
        go.AddComponent<ControllerInput>();
        var ui = go.AddComponent<ControllerUI>();
        ui._menuMain = menuMain;
        ui._menuPlaying = menuPlaying;
        ui._menuPlayResultSuccess = menuSuccess;
        ui._menuPlayResultFail = menuFail;

        var game = go.AddComponent<ControllerGame>();
        game._mapRoot = mapRoot.transform;
        game._uiSetting = setting;
        return go;
    }
}
