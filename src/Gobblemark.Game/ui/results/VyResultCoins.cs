using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The payment both success screens make when the player collects the level's coins, and its coin burst.</summary>
public static class VyResultCoins
{
    static readonly Vector3 _toastPosition = new(0.5f * Define.UGUIWidth, 0.4f * Define.UGUIHeight, 0f);
    const float _toastFontSize = 80f;

    /// <summary>
    /// Adds the level's coins (with the accuracy bonus and any video multiplier) to the saved money
    /// and saves at once, so leaving the game while the coins fly loses nothing; returns the amount.
    /// </summary>
    public static float PayCollectedCoins()
    {
        var archive = Managers.Instance!.Archive;
        var amount = GameState.GetTotalCollectedCoins(true);
        archive.Items.Money += amount;
        archive.SaveArchiveItems();
        return amount;
    }

    /// <summary>The coins fly into the money icon with the amount over them; the routine ends when the last one has arrived.</summary>
    public static IEnumerator CoroutineShowCoinBurst(VyPfUIMoney? money, float amount)
    {
        var managers = Managers.Instance!;
        managers.Audio.PlaySfxJewelRewarded();
        managers.Haptic.HapticsJewelRewarded();
        var burst = managers.ObjectPool.PopupUIEffectCoinCollected(null);
        if (burst == null) yield break;
        yield return burst.CoroutineShowEffect(true, money != null ? money.GetMoneyIconPosition() : Vector3.Zero, true, amount);
    }

    /// <summary>The red notice of a rewarded video that could not be had.</summary>
    public static void ShowVideoToast(string message) => VyUIToast.ShowInUGUI(message, _toastPosition, _toastFontSize, Color.red);
}
