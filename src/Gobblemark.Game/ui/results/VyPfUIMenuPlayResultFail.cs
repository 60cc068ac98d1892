using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The fail screen of a lost level.</summary>
public class VyPfUIMenuPlayResultFail : Behaviour
{
    string _failTitle = "";
    internal ControllerGame _controller;
    int _levelNumber = 1;
    float _collectedCoin;

    public string FailTitle
    {
        get => _failTitle;
        set => _failTitle = value ?? "";
    }

    public int levelNumber
    {
        get => _levelNumber;
        set => _levelNumber = value;
    }

    public float CollectedCoin
    {
        get => _collectedCoin;
        set => _collectedCoin = value;
    }

    public void SetController(ControllerGame c) => _controller = c;
}
