using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The offline mediation SDK's full-screen ad view: while an interstitial or a rewarded video is on
/// screen it covers the whole game, so nothing below takes a press, and shows the time left and a
/// close button. Closing a rewarded video before its time is up earns nothing.
/// </summary>
public class AdMediationOverlay : Behaviour
{
    public RectTransform? _pivot;
    public Text? _textTitle;
    public Text? _textCountdown;
    public Button? _buttonClose;
    AdShowing? _shown;
    int _shownSeconds;

    protected override void Awake() => _buttonClose?.onClick.AddListener(_OnButtonClose);

    protected override void Update()
    {
        if (_pivot == null) return;
        var showing = AdMediationSdk.Current;
        bool show = showing != null;
        if (_pivot.gameObject.activeSelf != show) _pivot.gameObject.SetActive(show);
        if (showing == null) return;
        // The texts change once a second; rewriting them every frame would only make garbage.
        int seconds = (int)MathF.Ceiling(showing.SecondsLeft);
        if (showing == _shown && seconds == _shownSeconds) return;
        _shown = showing;
        _shownSeconds = seconds;
        bool rewarded = showing.Format == AdFormat.Rewarded;
        if (_textTitle != null) _textTitle.text = rewarded ? "REWARDED VIDEO" : "ADVERTISEMENT";
        if (_textCountdown != null) AfxGlobal.ShowNumber(_textCountdown, rewarded ? "Reward in " : "Closes in ", seconds, "s");
    }

    public void _OnButtonClose() => AdMediationSdk.CloseShowing(early: true);
}
