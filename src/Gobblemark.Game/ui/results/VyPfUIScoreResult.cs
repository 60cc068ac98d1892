/*
 * Shows a level's score at once and its money as a count from 0 to the total. SetScoreResult
 * stores the figures and resets the display, so it has to come before CoroutineShowCoinAdding,
 * which the owner runs and can wait on.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The score and the money of a cleared level; the money counts up from 0 with a buzz and a spinning sound.</summary>
public class VyPfUIScoreResult : Behaviour
{
    const float _delayBeforeCounting = 0.2f;
    const float _countingDuration = 0.5f;
    const float _hapticPeriod = 0.3f;

    public Text _textMoney;
    public Text _textScore;
    float _score;
    float _initialMoney;
    float _totalMoney;
    float _currentMoney;

    protected override void Awake()
    {
        if (_textMoney != null && _textScore != null) SetScoreResult(_score, _totalMoney);
    }

    public void SetScoreResult(float score, float money)
    {
        _score = score;
        _initialMoney = 0f;
        _currentMoney = 0f;
        _totalMoney = money;
        // The cast drops the fraction: 12.9 shows as 12.
        if (_textScore != null) _textScore.text = ((long)_score).ToString();
        _RefreshMoney();
    }

    void _RefreshMoney()
    {
        if (_textMoney != null) _textMoney.text = AfxGlobal.MoneyToString(_currentMoney);
    }

    public IEnumerator CoroutineShowCoinAdding()
    {
        yield return new WaitForSeconds(_delayBeforeCounting);
        var managers = Managers.Instance;
        managers.Haptic.HapticLightStart(_hapticPeriod);
        managers.Audio.PlayLoopSfxWheelSpin();
        for (float elapsed = 0f; elapsed < _countingDuration; elapsed += Time.deltaTime)
        {
            // Linear in time: with a total of 200, 0.25 of the 0.5 seconds shows 100.
            _currentMoney = _initialMoney + Math.Clamp(elapsed / _countingDuration, 0f, 1f) * (_totalMoney - _initialMoney);
            _RefreshMoney();
            yield return null;
        }
        // The loop ends once the time is up without drawing the last step, so the exact total is
        // set here.
        _currentMoney = _totalMoney;
        _RefreshMoney();
        managers.Haptic.HapticLightStop();
        managers.Audio.StopLoopSfxWheelSpin();
    }
}
