using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Feeds the dissolve shader of its mesh: the direction the mesh is eaten along and how far, from
/// level 0 (whole) to level 1 (gone), and the colour.
/// </summary>
public class VyShaderValueHandleDissolve : VyShaderValueHandleBase
{
    public const string DissolveOffset = "_DissolveOffest";
    public const string BaseColor = "_BaseColor";

    public void SetShaderColor(Color col)
    {
        if (_meshRenderer != null) _meshRenderer.material.SetColor(BaseColor, col);
    }

    public void SetShaderLevel(float valLevel)
    {
        if (_meshRenderer == null) return;
        var v = Math.Clamp(valLevel, 0f, 1f);
        _meshRenderer.material.SetVector(DissolveOffset, new Vector4(_dissoveOffsetEmpty + (_dissolveOffetFull - _dissoveOffsetEmpty) * v, 0f));
    }
}
