using System.Globalization;
using Gobblemark.Engine;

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
            return Format(WholePart(weight), "0", " lb");
        float tons = weight / PoundsPerTon;
        if (tons <= WeightWholeLimit)
            return Format(WholePart(tons), "0", " t");
        return Format(WholePart(tons / 1000f), "0", " kt");
    }

    public static string MoneyToString(float money) => _MoneyText(money, false);

    public static string MoneyRateToString(float money) => _MoneyText(money, true);

    static string _MoneyText(float money, bool forcePoint)
    {
        _MoneyParts(money, forcePoint, out var value, out var format, out var suffix);
        return Format(value, format, suffix);
    }

    /// <summary>Shows the money text on the label; the HUD rewrites it on every hit, so it is written as characters, without a string.</summary>
    public static void ShowMoney(Text label, float money) => _ShowMoney(label, "", money, false, "");

    /// <summary>The money text after <paramref name="before"/>, written as <see cref="ShowMoney(Text, float)"/> writes it.</summary>
    public static void ShowMoney(Text label, string before, float money) => _ShowMoney(label, before, money, false, "");

    /// <summary>
    /// A whole number between <paramref name="before"/> and <paramref name="after"/>, written as characters:
    /// labels of levels and countdowns are rewritten as play goes.
    /// </summary>
    public static void ShowNumber(Text label, string before, int value, string after = "")
    {
        Span<char> buffer = stackalloc char[64];
        if (before.AsSpan().TryCopyTo(buffer) && value.TryFormat(buffer[before.Length..], out int written, default, CultureInfo.InvariantCulture)
            && after.AsSpan().TryCopyTo(buffer[(before.Length + written)..]))
            label.SetText(buffer[..(before.Length + written + after.Length)]);
        else label.text = before + value.ToString(CultureInfo.InvariantCulture) + after;
    }

    /// <summary>The rate text (always with its tenths) between <paramref name="before"/> and <paramref name="after"/>, as <see cref="ShowMoney"/> writes it.</summary>
    public static void ShowMoneyRate(Text label, string before, float money, string after) => _ShowMoney(label, before, money, true, after);

    static void _ShowMoney(Text label, string before, float money, bool forcePoint, string after)
    {
        _MoneyParts(money, forcePoint, out var value, out var format, out var suffix);
        Span<char> buffer = stackalloc char[128];
        if (before.AsSpan().TryCopyTo(buffer) && TryWrite(value, format, suffix, buffer[before.Length..], out int written)
            && after.AsSpan().TryCopyTo(buffer[(before.Length + written)..]))
            label.SetText(buffer[..(before.Length + written + after.Length)]);
        else label.text = before + Format(value, format, suffix) + after;
    }

    /// <summary>What a money text prints: the number, its format and the suffix of its thousands.</summary>
    static void _MoneyParts(float money, bool forcePoint, out float value, out string format, out string suffix)
    {
        suffix = "";
        if (money <= MoneyWholeLimit)
        {
            value = forcePoint ? money : WholePart(money);
            format = forcePoint ? "0.0" : "0";
            return;
        }

        // Compared with 9999, not 10000: 9999.5 already reads 10.0K.
        float quotient = money / 1000f;
        int thousands = 0;
        while (thousands < MoneySuffixes.Length - 1 && quotient > MoneyWholeLimit)
        {
            quotient /= 1000f;
            thousands++;
        }
        value = quotient;
        format = "0.0";
        suffix = MoneySuffixes[thousands];
    }

    private static float WholePart(float value)
    {
        float whole = MathF.Truncate(value);
        // Truncating -0.5 gives -0, which would print as "-0".
        return whole == 0f ? 0f : whole;
    }

    // Formatted on the stack, so the text is the only allocation.
    private static string Format(float value, string format, string suffix)
    {
        Span<char> buffer = stackalloc char[64];
        return TryWrite(value, format, suffix, buffer, out int written)
            ? new string(buffer[..written])
            : value.ToString(format, CultureInfo.CurrentCulture) + suffix;
    }

    static bool TryWrite(float value, string format, string suffix, Span<char> into, out int written)
    {
        if (!value.TryFormat(into, out written, format, CultureInfo.CurrentCulture) || !suffix.AsSpan().TryCopyTo(into[written..]))
            return false;
        written += suffix.Length;
        return true;
    }
}
