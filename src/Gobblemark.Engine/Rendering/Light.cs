namespace Gobblemark.Engine;

/// <summary>A directional light: it shines along its transform's forward, everywhere at once.</summary>
public sealed class Light : Component, IActiveSetMember
{
    public static ActiveSet<Light> active => EngineRun.Current.Lights;

    public Color color = Color.white;
    public float intensity = 1f;
    public bool enabled = true;

    int IActiveSetMember.ActiveSetIndex { get; set; } = -1;

    /// <summary>The way the light travels (world space, unit length).</summary>
    public Vector3 direction => transform.forward;

    /// <summary>The light the scene is lit by: the first enabled light on an active object, or null.</summary>
    public static Light? sun
    {
        get
        {
            for (int i = 0; i < active.Count; i++)
                if (active[i].enabled) return active[i];
            return null;
        }
    }

    internal override void OnOwnerActivated() => active.Add(this);

    internal override void OnOwnerDeactivated() => active.Remove(this);

    internal override void OnRemoved() => active.Remove(this);
}
