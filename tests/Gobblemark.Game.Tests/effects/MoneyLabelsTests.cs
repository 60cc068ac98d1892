/*
 * Checks the labels that show what a hit paid. One test sends a real bullet collision through a
 * giant and follows the resulting label from the struck cube to the end of its life. The other
 * calls Show directly to test spacing, the cap on labels and the reuse of their text. Both read
 * lifetime, rise height and capacity from the component, so tuning those values does not break
 * them.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>The money labels over the field: what a hit paid, rising from it, capped and reused.</summary>
public class MoneyLabelsTests : StompfallWorld
{
    readonly VyMoneyLabels _labels;
    readonly VyPfGiant _giant;

    public MoneyLabelsTests()
    {
        _labels = MapObject.AddComponent<VyMoneyLabels>();
        _giant = StandingGiant(VyGiantType.Map1Giant3, AreaCenter, MapObject.transform);
        Host.Step();
    }

    /// <summary>
    /// A label counts as shown while its WorldText is enabled.
    /// </summary>
    List<WorldText> Shown() => _labels.GetComponentsInChildren<WorldText>().Where(t => t.enabled).ToList();

    [Fact]
    public void A_paid_hit_shows_its_earning_rising_from_the_pixel_and_the_label_goes_after_its_life()
    {
        Items.IncomeLevel = 0;
        var point = Reserve(_giant);
        // The cube's centre is read before the hit, as the label must start where the cube stood
        // then.
        var at = point.TargetCube.GetCenterPosition();
        _giant.HandleBulletCollision(BulletOf(VyTurretType.Map1Turret3), point);

        var label = Assert.Single(Shown());
        float earning = AfxNumberBalancing.EarningMoneyOf(VyTurretType.Map1Turret3) * AfxNumberBalancing.GetIncomeLevelMultiplier(0);
        Assert.Equal("+" + AfxGlobal.MoneyToString(earning), label.text);
        Assert.Equal(at, label.transform.position);

        Host.RunSeconds(_labels._lifetime * 0.5);
        // More than half the height at half the life means that the rise is quicker at first than
        // a steady one.
        Assert.True(label.transform.position.Y > at.Y + 0.5f * _labels._riseHeight, "it rises");
        Host.RunSeconds(_labels._lifetime * 0.5 + 0.05);
        Assert.Empty(Shown());
    }

    [Fact]
    public void Labels_keep_apart_and_never_exceed_their_number_and_the_same_amount_reuses_its_text()
    {
        // The three places are only 0.1 apart, so the first call is accepted and the next two
        // return false.
        for (int i = 0; i < 3; i++) Assert.Equal(i == 0, _labels.Show(new Vector3(0, 2, 0.1f * i), 16f));
        Assert.Equal(1, _labels.Showing());

        // Places 3 apart do not crowd each other, so here capacity alone limits the count. It
        // starts at 1 because a label already stands at the origin.
        for (int i = 1; i < 2 * _labels._capacity; i++) _labels.Show(new Vector3(3f * i, 2, 0), 16f);
        Assert.Equal(_labels._capacity, _labels.Showing());
        Assert.Equal("+16", Shown()[0].text);
        // Same compares references: equal amounts must share one string object, not just equal
        // text.
        Assert.All(Shown(), t => Assert.Same(Shown()[0].text, t.text));

        Host.RunSeconds(_labels._lifetime + 0.05);
        Assert.Equal(0, _labels.Showing());
        Assert.True(_labels.Show(new Vector3(0, 2, 0), 16f));
    }
}
