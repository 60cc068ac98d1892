namespace Gobblemark.Engine;

/// <summary>The ears of the scene, normally on the main camera: positional sources fade with their distance from it.</summary>
public sealed class AudioListener : Behaviour
{
    static List<AudioListener> Enabled => EngineRun.Current.Listeners;

    /// <summary>The first enabled listener on an active object, or null.</summary>
    public static AudioListener? current => Enabled.Count > 0 ? Enabled[0] : null;

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);
}
