/*
 * Hooks itself to the HUD's callbacks in its constructor, so the HUD must be built first. The
 * three purchase handlers note their name, work out the price and return with nothing changed if
 * the purchase is refused. Otherwise they change the live archive and end in Pay, which charges
 * the wallet, saves it and broadcasts the balance so that the HUD refreshes. The remaining
 * callbacks only note their name.
 */
namespace Gobblemark.Game.Tests;

/// <summary>
/// Answers the HUD's buttons with the play task's purchase rules, without a map on screen: prices
/// checked against the balance, the map status and the wallet saved, the balance broadcast.
/// </summary>
public sealed class HudStandInTask
{
    /// <summary>
    /// Callback names in the order they were raised, refused purchases included.
    /// </summary>
    public readonly List<string> Raised = new();

    public HudStandInTask(VyPfUIMenuPlaying hud)
    {
        hud.OnButtonAddTurret = AddTurret;
        hud.OnButtonMergeTurret = Merge;
        hud.OnButtonUpgradeIncome = UpgradeIncome;
        hud.OnButtonAddTurretPlace = () => Raised.Add(nameof(hud.OnButtonAddTurretPlace));
        hud.OnButtonPreviousMap = () => Raised.Add(nameof(hud.OnButtonPreviousMap));
        hud.OnButtonNextMap = () => Raised.Add(nameof(hud.OnButtonNextMap));
        hud.OnADClickAutoClick = () => Raised.Add(nameof(hud.OnADClickAutoClick));
        hud.OnADClickMoreGiant = () => Raised.Add(nameof(hud.OnADClickMoreGiant));
        hud.OnADClickAddTurret = () => Raised.Add(nameof(hud.OnADClickAddTurret));
        hud.OnADClickDoubleIncome = () => Raised.Add(nameof(hud.OnADClickDoubleIncome));
    }

    static ArchiveManager Archive => Managers.Instance.Archive;

    void AddTurret()
    {
        Raised.Add(nameof(VyPfUIMenuPlaying.OnButtonAddTurret));
        var status = Archive.MapStatus;
        var items = Archive.Items;
        // The price is that of the turret about to be bought: with 3 bought so far, it asks for
        // number 4.
        float price = AfxNumberBalancing.PriceForAddingTurret(items.GetCurrentMapType(), status.AddingTurretCount + 1);
        // A balance equal to the price is enough.
        if (!status.HasSpaceToInstallTurret() || price > items.Money) return;
        status.AddTurret(DescriptorElement.VyTurretType.Map1Turret1, 1);
        status.AddingTurretCount++;
        Archive.SaveArchiveMapStatus();
        Pay(price);
    }

    void Merge()
    {
        Raised.Add(nameof(VyPfUIMenuPlaying.OnButtonMergeTurret));
        var status = Archive.MapStatus;
        var items = Archive.Items;
        float price = AfxNumberBalancing.PriceForMergingTurret(items.GetCurrentMapType(), status.MergingTurretCount + 1);
        // With no kind numerous enough, FirstOrDefault yields an empty pair whose Key is the
        // enum's default value, which the next line takes as nothing to merge.
        var kind = status.GetRetainedTurrets().FirstOrDefault(p => p.Value >= Define.CountForMerge).Key;
        if (price > items.Money || kind == default) return;
        status.RemoveTurret(kind, Define.CountForMerge);
        // The next tier is the next enum value, so Map1Turret1 becomes Map1Turret2.
        status.AddTurret(kind + 1, 1);
        status.MergingTurretCount++;
        Archive.SaveArchiveMapStatus();
        // Must come before Pay, whose save of the items also stores the unlocked turret.
        items.AddUnlockedTurret(kind + 1);
        Pay(price);
    }

    void UpgradeIncome()
    {
        Raised.Add(nameof(VyPfUIMenuPlaying.OnButtonUpgradeIncome));
        var items = Archive.Items;
        float cost = AfxNumberBalancing.UpgradeCostForIncome(items.IncomeLevel + 1);
        if (items.IncomeLevel >= Define.MaxIncomeLevel || cost > items.Money) return;
        items.IncomeLevel++;
        Pay(cost);
    }

    static void Pay(float price)
    {
        var items = Archive.Items;
        items.Money -= price;
        Archive.SaveArchiveItems();
        // Sent after the save, so a listener that reads the file finds the new balance. The cast
        // matches the float listeners.
        Messenger<float>.Broadcast("EVENT_MONEY_CHANGED", (float)items.Money);
    }
}
