using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A tool the runner carries for a while (a shield bubble), shown with its particle effect.</summary>
public class VyPfToolBase : ComponentProperty
{
    public ParticleSystem? _particle;

    public void ShowTool(bool bShow)
    {
        if (gameObject.activeSelf != bShow) gameObject.SetActive(bShow);
    }

    public void StartToolEffect()
    {
        if (_particle != null && !_particle.isPlaying) _particle.Play();
    }

    public void StopToolEffect()
    {
        if (_particle != null) _particle.Stop(true);
    }
}
