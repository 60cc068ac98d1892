using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A trigger on the road that, the first time the player's avatar reaches it, plays its framings
/// one after another, each followed by its duration and a pause.
/// </summary>
public class VyPfVirtualCameraAngleChanger : Behaviour
{
    public VirtualCamFreeLookHandler[]? _virtualCamHandler;
    public float _timeGap;
    internal bool _triggered;

    public override void OnTriggerEnter(Collider other) => _OnContact(other);

    public override void OnCollisionEnter(Collision collision) => _OnContact(collision.collider);

    void _OnContact(Collider other)
    {
        if (other != null && other.gameObject.CompareTag(TagName.TagPlayer)) StartAngleChange();
    }

    public void StartAngleChange()
    {
        if (_virtualCamHandler == null || _virtualCamHandler.Length == 0 || _triggered) return;
        _triggered = true;
        StartCoroutine(_CoroutinePlayHandlers(_virtualCamHandler));
    }

    IEnumerator _CoroutinePlayHandlers(VirtualCamFreeLookHandler[] handlers)
    {
        var controller = AfxGlobal.GetControllerGame();
        if (controller == null) yield break;
        foreach (var handler in handlers)
        {
            if (handler == null) continue;
            Managers.Instance.VirtualCamera.BeginNewCameraMove(handler, controller.MyCamera, false);
            var wait = handler.Duration + _timeGap;
            if (wait > 0f) yield return new WaitForSeconds(wait);
        }
    }
}
