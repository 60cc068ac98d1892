/*
 * Builds a staircase from pooled steps when it starts, and can extend it later through AddSteps.
 * The length of _steps decides the position and multiplier of the next step, so the list must
 * match what has been placed. Cleanup returns the steps to the pool and restarts the numbering.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The staircase of score steps behind the finish line: each step one higher and further, worth 0.1 more.</summary>
public class VyPfFinishScore : Behaviour
{
    const int _initialStepCount = 20;
    const float _multiplierPerStep = 0.1f;

    public Transform _camFollower = null!;
    readonly List<VyPfFinishScoreStep> _steps = new();

    public Transform CamFollower => _camFollower;

    public List<VyPfFinishScoreStep> Steps => _steps;

    protected override void Start() => AddSteps(_initialStepCount);

    public void AddSteps(int count)
    {
        var managers = Managers.Instance!;
        for (var i = 0; i < count; i++)
        {
            var step = managers.ObjectPool.PopupFinishScoreStep(transform);
            // Ends the batch early; steps already added stay in place.
            if (step == null) return;
            step.LocalPosition = GetNextStepPosition();
            step.SetColor(managers.Colors != null ? managers.Colors.GetNextColor() : Color.white);
            // Count is read before the step is added: the first step gets 1.0, the twentieth 1 +
            // 0.1 × 19 = 2.9.
            step.Multiplier = 1f + _multiplierPerStep * _steps.Count;
            _steps.Add(step);
        }
    }

    public Vector3 GetNextStepPosition()
    {
        var n = _steps.Count;
        var size = Define.FinishScoreStepSize;
        return new Vector3(0f, size.Y * n, size.Z * n);
    }

    public void Cleanup()
    {
        foreach (var step in _steps) Managers.Instance!.ObjectPool.ReturnFinishScoreStep(step);
        _steps.Clear();
    }
}
