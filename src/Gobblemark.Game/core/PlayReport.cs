/*
 * Gathers the figures for the report into a dictionary supplied by the caller. Collect reads the
 * saved items through the Managers registry, the counters from PlayStats and the play state from
 * GameState, while two helpers build the turret entries. Missing managers or items yield zeros or
 * empty collections, so the keys are present either way.
 */
namespace Gobblemark.Game;

/// <summary>The game's side of the end-of-run report: the saved economy and what the run did.</summary>
public static class PlayReport
{
    public static void Collect(IDictionary<string, object> into)
    {
        // Reading Instance may find and initialise the registry as a side effect.
        var managers = Managers.Instance;
        var items = managers?.Archive?.Items;
        into["money"] = items?.Money ?? 0d;
        into["incomeLevel"] = items?.IncomeLevel ?? 0;
        into["turrets"] = TurretsOnField(managers);
        into["unlockedTurrets"] = UnlockedTurrets(items);
        into["turretsAdded"] = PlayStats.TurretsAdded;
        into["merges"] = PlayStats.Merges;
        into["giantsSpawned"] = PlayStats.GiantsSpawned;
        into["giantsDestroyed"] = PlayStats.GiantsDestroyed;
        into["pixelsKnockedOff"] = PlayStats.PixelsKnockedOff;
        // Enums go in as numbers, so the report depends on their values, not their names.
        into["gameState"] = (int)GameState.gameState;
        into["uiMode"] = (int)(AfxGlobal.GetControllerGame()?.UI?.GetCurrentUIMode() ?? 0);
        into["virtualLevel"] = managers?.Level?.GetCurrentVirtualLevelIndex() ?? 0;
    }

    static SortedDictionary<string, int> TurretsOnField(Managers? managers)
    {
        // Ordinal sorting keeps the key order the same whatever the culture or the order of the
        // source.
        var result = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var map = managers?.Archive?.MapStatus;
        if (map == null) return result;
        // Kinds with no turret left are omitted, not listed as 0.
        foreach (var (kind, count) in map.GetRetainedTurrets())
            if (count > 0) result[kind.ToString()] = count;
        return result;
    }

    static List<string> UnlockedTurrets(ArchiveItems? items)
    {
        var result = new List<string>();
        if (items == null) return result;
        // Names are listed in the order the saved collection yields them, without sorting.
        foreach (var t in items.UnlockedTurrets) result.Add(t.ToString());
        return result;
    }
}
