using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The store's manager. The game sells nothing yet: it only reports itself started, and no purchase
/// is ever started or reported.
/// </summary>
public class PurchaseManager : Behaviour, IGameManager
{
    /// <summary>The key of the purchase that removes advertisements.</summary>
    public const string ProductNoAds = "no_ads";

    Action<string, bool>? _OnPurchaseComplete;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>The store itself is never brought up.</summary>
    public bool IsGameManagerInitialized() => false;

    /// <summary>Hears the product key and whether the purchase went through.</summary>
    public event Action<string, bool> OnPurchaseComplete
    {
        add => _OnPurchaseComplete += value;
        remove => _OnPurchaseComplete -= value;
    }
}
