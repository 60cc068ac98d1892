using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One stored framing of the free-look camera; a move to it takes <see cref="Duration"/> seconds.</summary>
public class VirtualCamFreeLookHandler : Behaviour
{
    public float _movingDuration = 0.75f;

    public float Duration
    {
        get => _movingDuration;
        set => _movingDuration = value;
    }
}
