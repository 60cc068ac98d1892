using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The player's own figure, with the bone animators of its mouth.</summary>
public class VyPfHeroBase : VyPfAvataBase
{
    public Transform? _pivotScale;
    public VySimpleBoneAnimation[] _boneAnimationMouth = null!;
    public bool IsPlayer = true;
    protected Vector3 _originalScale = Vector3.One;

    public override void ObjectPopuped()
    {
        Cleanup();
        IsPlayer = true;
    }

    protected override void _MyAwake()
    {
        if (_pivotScale != null) _originalScale = _pivotScale.localScale;
    }
}
