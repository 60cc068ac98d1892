namespace Gobblemark.Engine;

/// <summary>A named state of an animator with its clip and the clip's bones, found on first use.</summary>
internal sealed class AnimatorState
{
    public readonly string Name;
    public readonly AnimationClip Clip;
    public Transform?[]? Bones;

    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }
}
