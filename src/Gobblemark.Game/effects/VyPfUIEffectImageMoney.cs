using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A single money image that flies from a world point to a place on the canvas and is then thrown away.</summary>
public class VyPfUIEffectImageMoney : Behaviour, IObjectPool
{
    public Image? _image;

    public virtual void ObjectPopuped()
    {
        if (_image == null) return;
        _image.transform.DOKill();
        _image.transform.localPosition = Vector3.Zero;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    /// <summary>Stands on the canvas point of a world position.</summary>
    public void SetPositionInWorld(Vector3 p)
    {
        if (_image != null) _image.transform.localPosition = MyHelper.WorldToUGUIPoint(p, gameObject) with { Z = 0f };
    }

    /// <summary>The effect destroys itself when it arrives; it does not go back to the pool.</summary>
    public void StartMoving(Vector3 posFromWorld, Vector3 posUGUITargetWorld, float duration)
    {
        if (_image == null)
        {
            Destroy(gameObject);
            return;
        }
        SetPositionInWorld(posFromWorld);
        _image.transform.DOMove(posUGUITargetWorld, duration).OnComplete(() => Destroy(gameObject));
    }
}
