using System.Diagnostics.CodeAnalysis;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Tells the player that progress cannot be saved (a full disk, a read-only folder): a small bar under the
/// money for a few seconds, shown again while saves keep failing, and gone as soon as one succeeds. Play goes
/// on either way; the log has the details.
/// </summary>
public class VyPfUISaveNotice : Behaviour
{
    public const float ShowSeconds = 4f;
    public const float RepeatSeconds = 30f;

    public RectTransform? _pivot;
    public Text? _text;

    long _failuresSeen;
    double _shownAt;
    bool _toldThisTime;

    [MemberNotNullWhen(true, nameof(_pivot))]
    public bool IsShown => _pivot != null && _pivot.gameObject.activeSelf;

    protected override void Start() => _Hide();

    protected override void Update()
    {
        if (_pivot == null || _text == null) return;
        var problem = SaveWriter.Problem;
        if (problem == SaveProblem.None)
        {
            _Hide();
            _toldThisTime = false;
            return;
        }
        var now = Time.unscaledTimeAsDouble;
        if (IsShown)
        {
            if (now - _shownAt >= ShowSeconds) _Hide();
            return;
        }
        // Shown again only when saves have gone on failing since, not merely because time has passed.
        var failures = SaveWriter.Counters.FailedWrites;
        if (_toldThisTime && (failures == _failuresSeen || now - _shownAt < RepeatSeconds)) return;
        _failuresSeen = failures;
        _toldThisTime = true;
        _shownAt = now;
        _text.text = TextOf(problem);
        _pivot.gameObject.SetActive(true);
    }

    public static string TextOf(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => Define.TextMsgSaveFailedDiskFull,
        SaveProblem.ReadOnly => Define.TextMsgSaveFailedReadOnly,
        _ => Define.TextMsgSaveFailed,
    };

    void _Hide()
    {
        if (IsShown) _pivot.gameObject.SetActive(false);
    }
}
