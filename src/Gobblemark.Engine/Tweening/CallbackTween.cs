namespace Gobblemark.Engine;

/// <summary>A point on a sequence's timeline that calls back when the sequence passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action? callback) : base(0f, null)
    {
        CompleteCallback = callback;
    }

    private protected override void ApplyEased(int increments, float eased) { }
}
