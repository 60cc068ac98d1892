/*
 * Checks AfxGlobal's number texts and its probability helper. The texts depend on the current
 * culture, so the constructor pins the invariant one and Dispose restores the saved one; xUnit
 * creates and disposes an instance per case. The probability tests instead rely on reseeding the
 * shared random generator to compare two runs from the same state.
 */
using System.Globalization;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Game.Tests;

public class AfxGlobalTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public AfxGlobalTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
    }

    [Theory]
    [InlineData(0f, "0", "0.0")]
    [InlineData(42f, "42", "42.0")]
    [InlineData(12.5f, "12", "12.5")]
    [InlineData(12.34f, "12", "12.3")]
    [InlineData(9999f, "9999", "9999.0")]
    [InlineData(9998.7f, "9998", "9998.7")]
    [InlineData(9999.5f, "10.0K", "10.0K")]
    [InlineData(10000f, "10.0K", "10.0K")]
    [InlineData(123456f, "123.5K", "123.5K")]
    [InlineData(9999000f, "9999.0K", "9999.0K")]
    [InlineData(9999001f, "10.0M", "10.0M")]
    [InlineData(12345678f, "12.3M", "12.3M")]
    [InlineData(1.5e10f, "15.0B", "15.0B")]
    [InlineData(2e13f, "20.0C", "20.0C")]
    [InlineData(3e16f, "30.0D", "30.0D")]
    [InlineData(4e19f, "40.0E", "40.0E")]
    [InlineData(5e22f, "50.0F", "50.0F")]
    [InlineData(6e25f, "60.0G", "60.0G")]
    [InlineData(1e31f, "10000000.0G", "10000000.0G")]
    [InlineData(-250f, "-250", "-250.0")]
    [InlineData(-0.5f, "0", "-0.5")]
    [InlineData(-1e20f, "-100000000000000000000", "-100000000000000000000.0")]
    public void MoneyTexts(float money, string text, string rateText)
    {
        // Plain amounts lose their fraction (9998.7 gives 9998), while rates keep one decimal.
        // Above 9999 of a unit the next one takes over, rounded to one decimal: 9999000 is still
        // 9999.0K, 9999001 becomes 10.0M. G is the last unit, so 1e31 just grows in digits.
        // Negative amounts get no unit, and -0.5 shows as 0 without a sign.
        Assert.Equal(text, AfxGlobal.MoneyToString(money));
        Assert.Equal(rateText, AfxGlobal.MoneyRateToString(money));

        // The HUD writes the same texts onto its labels as characters.
        var label = new Text { text = "old" };
        // The label starts with other text, so leftovers from it would fail the comparison.
        AfxGlobal.ShowMoney(label, money);
        Assert.Equal(text, label.text);
        AfxGlobal.ShowMoneyRate(label, "$", money, "/sec");
        Assert.Equal("$" + rateText + "/sec", label.text);
    }

    [Fact]
    public void MoneyTextsFollowTheDeviceNumberConventions()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        // German uses a decimal comma, and 9999 still appears without a group separator.
        Assert.Equal("12,5", AfxGlobal.MoneyRateToString(12.5f));
        Assert.Equal("123,5K", AfxGlobal.MoneyToString(123456f));
        Assert.Equal("9999", AfxGlobal.MoneyToString(9999f));
    }

    [Theory]
    [InlineData(0f, "0 lb")]
    [InlineData(-0.9f, "0 lb")]
    [InlineData(150.9f, "150 lb")]
    [InlineData(99999f, "99999 lb")]
    [InlineData(100000f, "45 t")]
    [InlineData(300000000f, "136 kt")]
    [InlineData(1e30f, "453514800000000000000000 kt")]
    public void WeightTexts(float weight, string text)
    {
        // Pounds are cut to whole numbers, and negatives above -1 show as 0. From 100000 lb the
        // text switches to tonnes: about 45.4 t gives 45. The largest unit is kt, so 1e30 lb stays
        // a 24-digit number.
        Assert.Equal(text, AfxGlobal.WeightToString(weight));
    }

    [Fact]
    public void LevelTextIsTheWordLevelAndTheNumber()
    {
        Assert.Equal("Level 7", AfxGlobal.LevelNumberToLevelText(7));
        Assert.Equal("Level 120", AfxGlobal.LevelNumberToLevelText(120));
    }

    [Fact]
    public void CertainProbabilitiesAnswerWithoutDrawing()
    {
        RandomGenerator.Seed(7);
        // The first draw after seeding with 7 serves as a marker. After reseeding and 200 certain
        // checks, the next draw matches it only if none of them used the generator.
        int expected = RandomGenerator.Instance.GetRange(0, 1000000);

        RandomGenerator.Seed(7);
        for (int i = 0; i < 100; i++)
        {
            Assert.False(AfxGlobal.CheckProbability(0f));
            Assert.True(AfxGlobal.CheckProbability(1f));
        }

        Assert.Equal(expected, RandomGenerator.Instance.GetRange(0, 1000000));
    }

    [Fact]
    public void OtherProbabilitiesDrawFromTheSharedGenerator()
    {
        RandomGenerator.Seed(11);
        var direct = Enumerable.Range(0, 50).Select(_ => RandomGenerator.Instance.CheckPossibility(0.5f)).ToList();

        RandomGenerator.Seed(11);
        var viaHelper = Enumerable.Range(0, 50).Select(_ => AfxGlobal.CheckProbability(0.5f)).ToList();

        Assert.Equal(direct, viaHelper);
        // Both outcomes must occur, since a helper that gave one constant answer would say nothing
        // about drawing.
        Assert.Contains(true, viaHelper);
        Assert.Contains(false, viaHelper);
    }
}
