namespace Gobblemark.Engine;

/// <summary>Colours between two ends: drawn at random for a start colour, or followed over a particle's life.</summary>
public readonly struct ColorRange
{
    public readonly Color from;
    public readonly Color to;

    public ColorRange(Color from, Color to)
    {
        this.from = from;
        this.to = to;
    }

    public ColorRange(Color color) : this(color, color) { }

    public Color Evaluate(float t) => Color.Lerp(from, to, t);

    public static implicit operator ColorRange(Color color) => new(color);
}
