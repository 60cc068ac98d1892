namespace Gobblemark.Engine;

/// <summary>Anything with one colour that tweens may fade or tint: images, texts, materials.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
