using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A loading cover over an advertisement button: its object shows exactly while no rewarded video
/// is ready, so the button cannot be pressed for a video that would fail at once.
/// </summary>
public class VyPfUIADLoadChecker : Behaviour
{
    public RectTransform? _pivot;

    protected override void Update()
    {
        var ad = Managers.Instance?.AD;
        if (_pivot == null || ad == null) return;
        bool show = !ad.IsRewardLoaded();
        if (_pivot.gameObject.activeSelf != show) _pivot.gameObject.SetActive(show);
    }
}
