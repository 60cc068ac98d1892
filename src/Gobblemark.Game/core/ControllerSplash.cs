using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Warms the pool with one giant of every kind of the current map, one per frame with the slider
/// showing the progress, then loads the play scene.
/// </summary>
public class ControllerSplash : Behaviour
{
    public Slider? _slider;

    protected override void Start() => StartCoroutine(_CoroutineLoading());

    IEnumerator _CoroutineLoading()
    {
        // The splash scene builds the registry first.
        var managers = Managers.Instance!;
        var kinds = DescriptorElement.GetAllGiantTypes(managers.Archive.Items.GetCurrentMapType());
        if (kinds == null || kinds.Count == 0)
        {
            VySceneManager.LoadPlayScene();
            yield break;
        }

        SetProgress(0);
        var giants = new List<VyPfGiant>();
        yield return WaitForEndOfFrame.Instance;

        foreach (var kind in kinds)
        {
            var giant = managers.ObjectPool.PopupGiant(kind, null);
            if (giant != null) giants.Add(giant);
            SetProgress(Math.Clamp((float)giants.Count / kinds.Count, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
        }

        foreach (var giant in giants) managers.ObjectPool.ReturnGiant(giant);
        VySceneManager.LoadPlayScene();
    }

    void SetProgress(float value)
    {
        if (_slider != null) _slider.value = value;
    }
}
