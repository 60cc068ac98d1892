using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Hands out the colours of the runner's score steps in turn, starting again after the last.</summary>
public class ColorManager : Behaviour, IGameManager
{
    const int ColorTypeCount = 10;

    /// <summary>The step colours, in order; scene data.</summary>
    public Color[]? _colorFinishStep;

    public Color[] ColorType = new Color[ColorTypeCount];

    int _currentColor;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>Always false: start-up is reported through <see cref="status"/> alone.</summary>
    public bool IsInitialized() => false;

    /// <summary>The next step colour; opaque white, without advancing, when there are none.</summary>
    public Color GetNextColor()
    {
        if (_colorFinishStep == null || _currentColor < 0 || _currentColor >= _colorFinishStep.Length) return Color.white;
        var color = _colorFinishStep[_currentColor];
        _currentColor = (_currentColor + 1) % _colorFinishStep.Length;
        return color;
    }

    public void ResetColorFromStart() => _currentColor = 0;
}
