/*
 * Keeps the badge's text in step with BadgeCount; whether the badge is visible is set apart from
 * that, through ShowBadge, so a count of zero does not hide it.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A swelling button with a small count badge on its corner.</summary>
public class VyUIFxButtonWithBadge : VyUIFxButton
{
    public RectTransform _badge;
    public Text _textBadgeCount;
    int _badgeCount;

    public int BadgeCount
    {
        get => _badgeCount;
        set
        {
            if (value == _badgeCount) return;
            _badgeCount = value;
            _RefreshBadge();
        }
    }

    /// <summary>
    /// Needed because setting the initial count of 0 returns early and writes no text.
    /// </summary>
    protected override void _MyStart() => _RefreshBadge();

    void _RefreshBadge()
    {
        if (_textBadgeCount != null) _textBadgeCount.text = _badgeCount.ToString();
    }

    public void ShowBadge(bool bShow)
    {
        if (_badge != null && _badge.gameObject.activeSelf != bShow) _badge.gameObject.SetActive(bShow);
    }
}
