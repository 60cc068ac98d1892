/*
 * Swaps a hand image between two sprites every 0.2 s once SetEnabled has switched it on, until a
 * press deactivates its object.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A hand that blinks between its touch poses to ask for fast tapping; the first press hides it.</summary>
public class VyPfUIGuideTapFast : Behaviour
{
    const float _handSwapPeriod = 0.2f;

    public Image _imgHand;
    public Sprite _spriteHandTouchOff;
    public Sprite _spriteHandTouchOn;
    bool _enabled;
    float _elapsedHandAnim;
    bool _handTouchOff = true;

    protected override void Update()
    {
        if (!_enabled) return;
        if (Input.GetMouseButtonDown(0))
        {
            // _enabled stays set, so a later Show(true) resumes the blinking without another
            // SetEnabled.
            gameObject.SetActive(false);
            return;
        }
        _elapsedHandAnim += Time.deltaTime;
        if (_elapsedHandAnim < _handSwapPeriod) return;
        // Subtracting keeps the surplus: at 0.23 s, 0.03 s counts towards the next swap.
        _elapsedHandAnim -= _handSwapPeriod;
        _handTouchOff = !_handTouchOff;
        if (_imgHand != null) _imgHand.sprite = _handTouchOff ? _spriteHandTouchOff : _spriteHandTouchOn;
    }

    public void Show(bool bShow)
    {
        if (gameObject.activeSelf != bShow) gameObject.SetActive(bShow);
    }

    public void SetEnabled(bool bEnable) => _enabled = bEnable;
}
