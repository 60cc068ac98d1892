namespace Gobblemark.Engine;

/// <summary>
/// A named state of an animator with its clip and the clip's bones, found on first use. Their slots
/// are made with the state: a pooled figure plays a state for the first time in play.
/// </summary>
internal sealed class AnimatorState
{
    public readonly string Name;
    public readonly AnimationClip Clip;
    public readonly Transform?[] Bones;
    public bool BonesFound;

    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        Bones = new Transform?[clip.boneNames.Length];
    }
}
