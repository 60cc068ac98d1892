using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The level templates of the level folders.</summary>
public static class LevelTemplates
{
    /// <summary>
    /// Where the camera looks: a little above the ground between the platform and the giants, so
    /// that the turrets sit above the HUD's buttons and a tall giant's head below its money bar.
    /// </summary>
    static readonly Vector3 _lookAtField = new(0, 1.8f, -1.5f);

    public const int TapHintSortingOrder = -1;

    public static void Register()
    {
        Resources.Register(Define.FolderNameLevel + "/" + Define.FileNameLevelPrefix + 1, BuildMergeAndShootLevel);
    }

    /// <summary>The merge-and-shoot level: one stage holding the one task that plays the map for as long as the scene lives.</summary>
    static GameObject BuildMergeAndShootLevel()
    {
        var root = new GameObject("Level1");
        var level = root.AddComponent<VyLevelMapBase>();
        var mapRoot = new GameObject("MapRoot", root.transform);
        var stageObject = new GameObject("Stage1", root.transform);
        var stage = stageObject.AddComponent<VyStageStompfallBase>();

        stage._taskList = new VyTaskBase[] { _BuildStompfallTask(stageObject.transform, root.transform) };
        level._mapRoot = mapRoot.transform;
        level._stages = new VyStageBase[] { stage };
        return root;
    }

    /// <summary>
    /// The task with its tap handler and the framing it blends into, the near and far framings of
    /// the play camera, the hint that asks an idle player to tap the field, and the reward windows.
    /// </summary>
    static VyTaskStompfallBase _BuildStompfallTask(Transform stage, Transform level)
    {
        var go = new GameObject("TaskStompfall", stage);
        go.AddComponent<VyInputHandlerTap>();
        go.AddComponent<VirtualCamFreeLookHandler>();
        var task = go.AddComponent<VyTaskStompfallBase>();
        task._cameraMin = _Framing(go.transform, "CameraMin", new FreeLookOrbit(26, 20), new FreeLookOrbit(18, 26), new FreeLookOrbit(6, 26));
        task._cameraMax = _Framing(go.transform, "CameraMax", new FreeLookOrbit(32, 24), new FreeLookOrbit(22, 32), new FreeLookOrbit(8, 32));
        var canvas = new GameObject("TapHintCanvas", level).AddComponent<Canvas>();
        // Under the screens' canvas: a panel opened over play (the catalogue, the map screen, the settings) covers the hint.
        canvas.sortingOrder = TapHintSortingOrder;
        task._tutorialTap = HudWidgets.TapHint(canvas, "TutorialTap", new Vector2(0.5f, 0.5f), new Vector2(0, -80));
        task._tapRipple = _TapRipple(canvas);
        (task._rewardADPopupSmall, task._rewardADPopupBig) = RewardPopupContent.Build(level);
        return task;
    }

    /// <summary>Four rings, enough for the fastest tapping finger.</summary>
    static VyUITapRipple _TapRipple(Canvas canvas)
    {
        var ripple = new GameObject("TapRipple", canvas.transform).AddComponent<VyUITapRipple>();
        ripple._rings = new Image[4];
        for (int i = 0; i < ripple._rings.Length; i++)
            ripple._rings[i] = HudWidgets.Icon(canvas, "Ring", HudSprites.Ripple[1], Vector2.Zero, new Vector2(170), HudColors.Ripple.WithAlpha(0.9f));
        return ripple;
    }

    static VirtualCamFreeLookHandler _Framing(Transform parent, string name, FreeLookOrbit top, FreeLookOrbit middle, FreeLookOrbit bottom)
    {
        var framing = new GameObject(name, parent).AddComponent<VirtualCamFreeLookHandler>();
        framing.XAxisValue = 0f;
        framing.YAxisValue = 0.5f;
        framing.TopRig = top;
        framing.MiddleRig = middle;
        framing.BottomRig = bottom;
        framing.LookAtObjectPosition = _lookAtField;
        framing.LookAtObjectRotation = Vector3.Zero;
        return framing;
    }
}
