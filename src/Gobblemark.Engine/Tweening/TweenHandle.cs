namespace Gobblemark.Engine;

/// <summary>
/// A tween as one caller made it. With recycling on, an ended tween is handed out again to whoever asks
/// next; its handles from before then are stale: they read as ended and stop nothing.
/// </summary>
public readonly struct TweenHandle
{
    readonly Tween? _tween;
    readonly int _generation;

    internal TweenHandle(Tween tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    Tween? Own => _tween != null && _tween.Generation == _generation ? _tween : null;

    /// <summary>False once the tween ended, was stopped or was handed out again.</summary>
    public bool IsActive => Own?.IsActive == true;

    public bool IsPlaying => Own?.IsPlaying == true;

    /// <summary>Stops the tween (see <see cref="Tween.Kill"/>) if it is still this caller's.</summary>
    public void Kill(bool complete = false) => Own?.Kill(complete);

    public void Pause() => Own?.Pause();

    public void Play() => Own?.Play();
}
