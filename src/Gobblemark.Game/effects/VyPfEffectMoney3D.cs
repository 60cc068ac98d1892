using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled coin in the 3D scene that hops up and then flies into an on-screen money icon,
/// shrinking as it goes, and gives itself back on arrival (about 0.8 s in all).
/// </summary>
public class VyPfEffectMoney3D : Behaviour, IObjectPool
{
    const float _riseHeight = 3f;
    const float _riseSeconds = 0.3f;
    const float _flightSeconds = 0.5f;
    const float _arrivalScale = 0.3f;

    public Vector3 _originalLocalScale = Vector3.One;

    protected override void Awake() => _originalLocalScale = transform.localScale;

    protected override void OnDestroy() => transform.DOKill();

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned()
    {
        transform.DOKill();
        transform.localScale = _originalLocalScale;
    }

    public virtual bool IsObjectUsing() => false;

    /// <summary>
    /// The coin starts where the caller has put it (<paramref name="posFromWorld"/> does not move it)
    /// and ends under the centre of <paramref name="targetUI"/>, at the camera depth of
    /// <paramref name="basePositionInWorld"/>.
    /// </summary>
    public void StartMoving(Vector3 posFromWorld, RectTransform targetUI, Vector3 basePositionInWorld) =>
        StartCoroutine(_CoroutineMoving(targetUI, basePositionInWorld));

    IEnumerator _CoroutineMoving(RectTransform targetUI, Vector3 basePositionInWorld)
    {
        var scaleFrom = _originalLocalScale;
        var scaleTo = _originalLocalScale * _arrivalScale;
        transform.DOLocalMove(transform.localPosition + new Vector3(0, _riseHeight, 0), _riseSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(_riseSeconds);

        transform.DOKill();
        var from = transform.position;
        float elapsed = 0f;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.deltaTime;
            float t = Math.Clamp(elapsed / _flightSeconds, 0f, 1f);
            // Recomputed every frame, so the coin follows the icon wherever it moves.
            var target = MyHelper.UGUIToWorldPoint(targetUI, basePositionInWorld);
            bool arrived = t >= 1f;
            transform.position = arrived ? target : from + (target - from) * t;
            transform.localScale = arrived ? scaleTo : scaleFrom + (scaleTo - scaleFrom) * t;
            if (!arrived) continue;
            Managers.Instance?.ObjectPool?.ReturnEffectMoney3D(this);
            yield break;
        }
    }
}
