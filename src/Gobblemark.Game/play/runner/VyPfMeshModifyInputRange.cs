using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Marks out a range on a model: its centre and one end marker on each axis; the far ends mirror them through the centre.</summary>
public class VyPfMeshModifyInputRange : Behaviour
{
    public Transform _inputXEnd = null!;
    public Transform _inputYEnd = null!;

    public Vector3 GetCenterPosition() => transform.position;

    public Vector3 GetXEndPosition() => _inputXEnd.position;

    public Vector3 GetYEndPosition() => _inputYEnd.position;

    public Vector3 GetXStartPosition() => GetCenterPosition() * 2f - GetXEndPosition();

    public Vector3 GetYStartPosition() => GetCenterPosition() * 2f - GetYEndPosition();
}
