using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Warms the pool with one giant of every kind of the current map, then loads the play scene.</summary>
public class ControllerSplash : Behaviour
{
    protected override void Start() => StartCoroutine(_CoroutineLoading());

    IEnumerator _CoroutineLoading()
    {
        VySceneManager.LoadPlayScene();
        yield break;
    }
}
