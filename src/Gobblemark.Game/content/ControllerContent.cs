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
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        var menuMain = MenuContent.BuildMainMenu(canvas);
        var menuPlaying = HudContent.Build(canvas);
        var menuSuccess = ResultContent.BuildSuccess(canvas);
        var menuFail = ResultContent.BuildFail(canvas);
        var setting = MenuContent.BuildSetting(canvas);
        HudContent.BuildSaveNotice(canvas);

        var go = new GameObject("Controller");
        var mapRoot = new GameObject("MapRoot", go.transform);
        var lookAt = new GameObject("CameraLookAt", go.transform);
        lookAt.transform.position = Vector3.Zero;
        var freeLook = _FreeLookCamera(go.transform);

        // The companions go first: the game controller looks them up on this object when it wakes.
        var camera = go.AddComponent<ControllerCamera>();
        camera._virtualCamera = freeLook;
        camera._virtualCameraLookAtObject = lookAt.transform;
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
        game._rewardTrigger = go.AddComponent<VyRewardTrigger>();
        go.AddComponent<VyUIBackKey>();
        go.AddComponent<VyAwayEarnings>()._popup = WelcomeBackContent.Build(go.transform);
        return go;
    }

    /// <summary>The rig that places the main camera; on its middle orbit it films the meadow from behind and above.</summary>
    static FreeLookCamera _FreeLookCamera(Transform parent)
    {
        var rig = new GameObject("FreeLookCamera", parent).AddComponent<FreeLookCamera>();
        rig.yAxisValue = 0.5f;
        rig.topRig = new FreeLookOrbit(26, 20);
        rig.middleRig = new FreeLookOrbit(18, 26);
        rig.bottomRig = new FreeLookOrbit(6, 26);
        return rig;
    }
}
