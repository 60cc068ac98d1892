/*
 * Puts level templates under the resource paths of the game's levels, so a test can decide how
 * many stages and tasks a level has. Register stores a factory that calls Build when it is run,
 * and TasksOf finds the tasks of a built level so the test can finish them.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Level templates made of scripted tasks: one entry per stage, the number of tasks it holds.</summary>
public static class ScriptedLevel
{
    public static string PathOf(int levelNumber) => Define.FolderNameLevel + "/" + Define.FileNameLevelPrefix + levelNumber;

    public static void Register(int levelNumber, params int[] tasksPerStage) =>
        Register(levelNumber, null, tasksPerStage);

    public static void Register(int levelNumber, Action<VyLevelMapBase> configure, params int[] tasksPerStage) =>
        Resources.Register(PathOf(levelNumber), () => Build("Level" + levelNumber, configure, tasksPerStage).gameObject);

    /// <summary>
    /// Counts of 2 and 3 give Stage1 with Task1 and Task2, and Stage2 with Task1 to Task3; a count
    /// of 0 gives a stage with an empty task list.
    /// </summary>
    public static VyLevelMapBase Build(string name, Action<VyLevelMapBase> configure, params int[] tasksPerStage)
    {
        var root = new GameObject(name);
        var level = root.AddComponent<VyLevelMapBase>();
        level._mapRoot = new GameObject("MapRoot", root.transform).transform;
        var stages = new List<VyStageBase>();
        for (var s = 0; s < tasksPerStage.Length; s++)
        {
            var stageObject = new GameObject("Stage" + (s + 1), root.transform);
            var stage = stageObject.AddComponent<VyStageBase>();
            var tasks = new List<VyTaskBase>();
            for (var t = 0; t < tasksPerStage[s]; t++)
                tasks.Add(new GameObject("Task" + (t + 1), stageObject.transform).AddComponent<ScriptedTask>());
            stage._taskList = tasks.ToArray();
            stages.Add(stage);
        }
        level._stages = stages.ToArray();
        // Comes last so that configure sees the finished stage and task arrays and can change
        // them.
        configure?.Invoke(level);
        return level;
    }

    public static List<ScriptedTask> TasksOf(VyLevelMapBase level) => level.GetComponentsInChildren<ScriptedTask>(true);
}
