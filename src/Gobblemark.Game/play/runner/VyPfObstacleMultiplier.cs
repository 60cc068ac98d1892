/*
 * Holds one arithmetic operation, shows it as a label and reports the avatar that passes. An
 * accepted contact goes first to a handler found on the other object; OnMultiplierTriggered is
 * raised only if there is none. The gate does not apply its result: whoever owns the running value
 * calls CalculateMultiplierResult.
 */
using System.Globalization;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>An arithmetic gate: passing it applies its operator and operand to the running value.</summary>
public partial class VyPfObstacleMultiplier : VyPfObstacleGateBase
{
    public WorldText? _textMultiplier;
    public VyMultiplierOperator _multiplierOperator;
    public float _multiplierOperand = 1f;
    public Action<VyPfObstacleMultiplier, VyPfAvataBase>? OnMultiplierTriggered;

    protected override void _MyAwake()
    {
        _obstacleType = DescriptorElement.VyObstacleType.Multiplier;
        // Operator and operand are plain fields, so code that changes them after waking must call
        // UpdateUIMultiplier to refresh the label.
        if (_textMultiplier != null) UpdateUIMultiplier();
    }

    protected override void _MyStart() => UpdateUIGoodOrBad();

    protected override bool _OnCollisionEnter(Collider other) =>
        base._OnCollisionEnter(other) || _ReportAvata(other, avata => OnMultiplierTriggered?.Invoke(this, avata));

    /// <summary>Dividing by zero leaves the value as it is rather than blowing it up.</summary>
    public float CalculateMultiplierResult(float currentValue) => _multiplierOperator switch
    {
        VyMultiplierOperator.Plue => currentValue + _multiplierOperand,
        VyMultiplierOperator.Minus => currentValue - _multiplierOperand,
        VyMultiplierOperator.Multiply => currentValue * _multiplierOperand,
        VyMultiplierOperator.Divide => _multiplierOperand == 0f ? currentValue : currentValue / _multiplierOperand,
        _ => currentValue,
    };

    /// <summary>
    /// Judges the operator alone, not the operand: multiplying by 0.5 still counts as good. The
    /// gate's paint follows IsGood, not this result.
    /// </summary>
    public bool IsOperatorGood() => _multiplierOperator is VyMultiplierOperator.Plue or VyMultiplierOperator.Multiply;

    public void UpdateUIMultiplier()
    {
        if (_textMultiplier == null) return;
        var sign = _multiplierOperator switch
        {
            VyMultiplierOperator.Plue => "+ ",
            VyMultiplierOperator.Minus => "- ",
            VyMultiplierOperator.Multiply => "X ",
            VyMultiplierOperator.Divide => "/ ",
            _ => null,
        };
        // Operand 5 with Plue gives "+ 5"; an operator without a sign clears the label.
        _textMultiplier.text = sign == null ? "" : sign + _multiplierOperand.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUIGoodOrBad() => _PaintGoodBad();
}
