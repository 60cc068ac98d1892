/*
 * Lets derived tests register numbered level templates, start a VirtualLevels sequence over them,
 * play it forward by wins, and inspect or forge the files it keeps. Files are handled as plain
 * sequences of 32-bit little-endian integers, so a test can compare or write them as int arrays.
 * The folder and the engine state come from the base class.
 */
using System.Buffers.Binary;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>A temporary data folder with fake level templates, and readers for the two level files.</summary>
public abstract class LevelFixture : GameWorld
{
    protected string OrderPath => Data.File(VirtualLevels.FILENAME_VIRTUAL_LEVEL_ORDER);

    protected string StatusPath => Data.File(VirtualLevels.FILENAME_VIRTUAL_LEVEL_STATUS);

    protected static void RegisterLevels(string folder, int first, int last)
    {
        for (var n = first; n <= last; n++)
        {
            // Declared inside the loop, so each template's closure keeps its own name; a closure
            // over n would see the final value in them all.
            var name = "Level" + n;
            Resources.Register(folder + "/" + name, () => new GameObject(name).AddComponent<VyLevelMapBase>().gameObject);
        }
    }

    protected static void RegisterNormalLevels(int first, int last) => RegisterLevels(Define.FolderNameLevel, first, last);

    protected static VirtualLevels Start(bool useBonusLevel = false, bool shuffleLevels = false, int excluding = 0)
    {
        var levels = new VirtualLevels(useBonusLevel, shuffleLevels, excluding);
        levels.Initialize();
        return levels;
    }

    /// <summary>Clears the current level and moves on, as the game does after each won level.</summary>
    protected static void Win(VirtualLevels levels, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Clearing comes first because it applies to the current level, which the move then
            // replaces.
            levels.NotifyCurrentLevelCleared();
            levels.MoveToNextVirtualLevel();
        }
    }

    protected static int[] ReadInts(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The count is rounded down, so up to three trailing bytes are ignored: 10 bytes give two
        // integers.
        return Enumerable.Range(0, bytes.Length / 4).Select(i => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 * i))).ToArray();
    }

    protected static void WriteInts(string path, params int[] values)
    {
        var bytes = new byte[4 * values.Length];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 * i), values[i]);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The order file's entries after its four header fields.</summary>
    protected int[] OrderEntries() => ReadInts(OrderPath)[4..];

    /// <summary>
    /// Both ends are included: 3 and 5 give 3, 4, 5.
    /// </summary>
    protected static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();
}
