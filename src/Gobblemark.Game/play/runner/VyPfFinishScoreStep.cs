/*
 * Keeps a step's multiplier and its two text labels in agreement, and tints its renderers on
 * request. Whoever pops the step sets position, colour and multiplier, since the pool hooks here
 * are empty and reset nothing.
 */
using System.Globalization;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled step of the score staircase behind the runner's finish line, labelled with its multiplier.</summary>
public class VyPfFinishScoreStep : ComponentProperty, IObjectPool
{
    public MeshRenderer[]? _rendererForColor;
    public MeshRenderer? _rendererCenter;
    public WorldText? _textMultiplier1;
    public WorldText? _textMultiplier2;
    public Transform? _centerBase;
    /// <summary>
    /// This starting value bypasses the setter, so the labels keep their own text until Multiplier
    /// is written or UpdateUIMultiplier is called.
    /// </summary>
    float _multiplier = 1f;

    /// <summary>Writing it relabels the step.</summary>
    public float Multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            UpdateUIMultiplier();
        }
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public virtual void Cleanup() { }

    public void UpdateUIMultiplier()
    {
        // Invariant culture keeps a decimal point in every locale, and one decimal is shown even
        // for whole values: 2 becomes "X 2.0".
        var label = string.Format(CultureInfo.InvariantCulture, "X {0:0.0}", _multiplier);
        if (_textMultiplier1 != null) _textMultiplier1.text = label;
        if (_textMultiplier2 != null) _textMultiplier2.text = label;
    }

    public void SetColor(Color col)
    {
        if (_rendererForColor != null)
            foreach (var renderer in _rendererForColor)
                if (renderer != null) renderer.material.color = col;
        if (_rendererCenter != null) _rendererCenter.material.color = col;
    }
}
