using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The level templates of the level folders.</summary>
public static class LevelTemplates
{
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
        var task = new GameObject("Task1", stageObject.transform).AddComponent<VyTaskBase>();

        stage._taskList = new[] { task };
        level._mapRoot = mapRoot.transform;
        level._stages = new VyStageBase[] { stage };
        return root;
    }
}
