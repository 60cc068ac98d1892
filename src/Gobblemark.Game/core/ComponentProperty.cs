using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Base of the game's scene components: transform access through overridable properties, so that
/// a subclass can redirect or animate them, and show/hide of its own object.
/// </summary>
public class ComponentProperty : Behaviour
{
    public virtual Vector3 Position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public virtual Vector3 LocalPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public virtual Quaternion Rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public virtual Quaternion LocalRotation
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    public virtual Vector3 LocalScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>Changes the active state only when it differs; the base ignores <paramref name="withEffect"/>.</summary>
    public virtual void ShowObject(bool bShow, bool withEffect)
    {
        if (gameObject.activeSelf != bShow) gameObject.SetActive(bShow);
    }

    public virtual bool IsVisible() => gameObject.activeSelf;
}
