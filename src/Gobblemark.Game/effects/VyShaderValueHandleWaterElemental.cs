using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Feeds the water shader of its mesh: the two colours its waves are painted in.</summary>
public class VyShaderValueHandleWaterElemental : VyShaderValueHandleBase
{
    public const string DeepColor = "Color_b5047fd8cf8b46c8a3233606cd9b4ae9";
    public const string CrestColor = "Color_1feff18bd38e4848944f29531df203ab";

    public void SetShaderColor(Color col)
    {
        if (_meshRenderer == null) return;
        _meshRenderer.material.SetColor(DeepColor, col);
        _meshRenderer.material.SetColor(CrestColor, col);
    }
}
