using System.Globalization;

namespace Gobblemark.Game;

public static partial class AfxGlobal
{
    private const float MoneyWholeLimit = 9999f;
    private const float WeightWholeLimit = 99999f;
    private const float PoundsPerTon = 2205f;

    // One division by a thousand per step; the last suffix takes any size.
    private static readonly string[] MoneySuffixes = { "K", "M", "B", "C", "D", "E", "F", "G" };

    /// <summary>Whether an event with the given chance happens; 0 and 1 are certain and draw nothing.</summary>
    public static bool CheckProbability(float probability)
    {
        if (probability == 0f)
            return false;
        if (probability == 1f)
            return true;
        return RandomGenerator.Instance.CheckPossibility(probability);
    }

    public static string LevelNumberToLevelText(int levelNumber)
    {
        return "Level " + levelNumber.ToString(CultureInfo.CurrentCulture);
    }

    public static string WeightToString(float weight)
    {
        if (weight <= WeightWholeLimit)
            return Format(WholePart(weight), "0", " lb", null);
        float tons = weight / PoundsPerTon;
        if (tons <= WeightWholeLimit)
            return Format(WholePart(tons), "0", " t", null);
        return Format(WholePart(tons / 1000f), "0", " kt", null);
    }

    public static string MoneyToString(float money)
    {
        return _MoneyToStringForStompfall(money, false, null);
    }

    /// <summary>The money text, or <paramref name="current"/> itself when it already reads so: labels rewritten on every hit keep their string.</summary>
    public static string MoneyToString(float money, string? current)
    {
        return _MoneyToStringForStompfall(money, false, current);
    }

    public static string MoneyRateToString(float money)
    {
        return _MoneyToStringForStompfall(money, true, null);
    }

    private static string _MoneyToStringForStompfall(float money, bool forcePoint, string? current)
    {
        if (money <= MoneyWholeLimit)
            return forcePoint ? Format(money, "0.0", "", current) : Format(WholePart(money), "0", "", current);

        // Compared with 9999, not 10000: 9999.5 already reads 10.0K.
        float quotient = money / 1000f;
        int suffix = 0;
        while (suffix < MoneySuffixes.Length - 1 && quotient > MoneyWholeLimit)
        {
            quotient /= 1000f;
            suffix++;
        }
        return Format(quotient, "0.0", MoneySuffixes[suffix], current);
    }

    private static float WholePart(float value)
    {
        float whole = MathF.Truncate(value);
        // Truncating -0.5 gives -0, which would print as "-0".
        return whole == 0f ? 0f : whole;
    }

    // The HUD rewrites these texts often: format on the stack so the text is the only allocation,
    // and none at all when it reads as the current one.
    private static string Format(float value, string format, string suffix, string? current)
    {
        Span<char> buffer = stackalloc char[64];
        if (!value.TryFormat(buffer, out int written, format, CultureInfo.CurrentCulture) ||
            !suffix.AsSpan().TryCopyTo(buffer[written..]))
            return value.ToString(format, CultureInfo.CurrentCulture) + suffix;
        var text = buffer[..(written + suffix.Length)];
        return current != null && text.SequenceEqual(current) ? current : new string(text);
    }
}
