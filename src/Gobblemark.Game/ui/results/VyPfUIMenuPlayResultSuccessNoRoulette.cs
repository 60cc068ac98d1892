using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The success screen of a cleared level.</summary>
public class VyPfUIMenuPlayResultSuccessNoRoulette : Behaviour
{
    internal float _totalMoney;
    internal float _score;
    internal ControllerGame _controller;
    int _levelNumber = 1;

    public int levelNumber
    {
        get => _levelNumber;
        set => _levelNumber = value;
    }

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>Keeps the coins and the collected cells; the accuracy figures are not shown on this screen.</summary>
    public void SetResultInfomation(float totalMoney, float collectedCellCount, float accuracy, float accuracyBonusRate, int accuracyBonusCoin)
    {
        _totalMoney = totalMoney;
        _score = collectedCellCount;
    }
}
