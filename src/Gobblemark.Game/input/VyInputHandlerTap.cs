namespace Gobblemark.Game;

/// <summary>Reports a release that came soon enough after its press as a tap.</summary>
public class VyInputHandlerTap : VyInputHandlerBase
{
    public Action<Vector3> OnTap;

    protected override void _OnTap(Vector3 mousePosition) => OnTap?.Invoke(mousePosition);
}
