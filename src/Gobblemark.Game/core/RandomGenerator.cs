namespace Gobblemark.Game;

/// <summary>
/// The game's one source of randomness. Seeded from the clock on first use, unless a seed was
/// given before, so that a run started with a fixed seed replays the same draws.
/// </summary>
public sealed class RandomGenerator
{
    // Unit draws land on a grid of 2^-24 steps that includes both 0 and 1.
    private const int UnitSteps = 1 << 24;

    private static RandomGenerator? _instance { get => GameSession.Current.Random; set => GameSession.Current.Random = value; }

    private Random _random;

    private RandomGenerator(int seed)
    {
        _random = new Random(seed);
    }

    public static RandomGenerator Instance
    {
        get
        {
            return _instance ??= new RandomGenerator(unchecked((int)DateTime.Now.Ticks));
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>, replacing the clock seed.</summary>
    public static void Seed(int seed)
    {
        if (_instance == null)
            _instance = new RandomGenerator(seed);
        else
            _instance._random = new Random(seed);
    }

    /// <summary>A uniform integer with min ≤ n &lt; max; min when the two are equal.</summary>
    public int GetRange(int min, int max)
    {
        return _random.Next(min, max);
    }

    /// <summary>A uniform float with min ≤ x ≤ max.</summary>
    public float GetRange(float min, float max)
    {
        return min + (max - min) * NextUnit();
    }

    public bool CheckPossibility(float possibility)
    {
        return possibility >= NextUnit();
    }

    private float NextUnit()
    {
        return _random.Next(UnitSteps + 1) / (float)UnitSteps;
    }
}
