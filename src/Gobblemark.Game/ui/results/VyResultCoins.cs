namespace Gobblemark.Game;

/// <summary>The payment both success screens make when the player collects the level's coins.</summary>
public static class VyResultCoins
{
    /// <summary>
    /// Adds the level's coins (with the accuracy bonus and any video multiplier) to the saved money
    /// and saves at once, so leaving the game while the coins fly loses nothing; returns the amount.
    /// </summary>
    public static float PayCollectedCoins()
    {
        var managers = Managers.Instance;
        var amount = GameState.GetTotalCollectedCoins(true);
        managers.Archive.Items.Money += amount;
        managers.Archive.SaveArchiveItems();
        managers.Audio.PlaySfxJewelRewarded();
        managers.Haptic.HapticsJewelRewarded();
        return amount;
    }
}
