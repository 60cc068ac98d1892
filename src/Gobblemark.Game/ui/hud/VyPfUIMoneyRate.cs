using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The income-per-second label. It recomputes the rate by itself every 0.15 s from the turrets on
/// the field, the income level, the double-income booster and the current shooting speed, so it
/// follows taps and purchases without any event.
/// </summary>
public class VyPfUIMoneyRate : VyPfUIMoney
{
    const float _recomputePeriod = 0.15f;

    float _elapsed;

    protected override void Update()
    {
        base.Update();
        _elapsed += Time.deltaTime;
        if (_elapsed <= _recomputePeriod) return;
        Money = ComputeRate();
        _elapsed = 0f;
    }

    protected override void _ShowMoney(Text label, float money) => AfxGlobal.ShowMoneyRate(label, "$", money, "/sec");

    /// <summary>Money per second that the current map's turrets earn now.</summary>
    public static float ComputeRate()
    {
        float rate = ComputeBaseRate();
        if (GameState.BoosterDoubleIncomeRemainedTime > 0f) rate *= 2f;
        return rate * GameState.TimeScaleBulletShooting;
    }

    /// <summary>The rate without taps and boosters: what the turrets earn left to themselves.</summary>
    public static float ComputeBaseRate()
    {
        var archive = Managers.Instance?.Archive;
        var status = archive?.MapStatus;
        if (archive == null || status == null) return 0f;
        float perShot = 0f;
        foreach (var (turret, count) in status.GetRetainedTurrets())
            perShot += AfxNumberBalancing.EarningMoneyOf(turret) * count;
        return perShot / Define.BulletShootingPeriod * AfxNumberBalancing.GetIncomeLevelMultiplier(archive.Items.IncomeLevel);
    }
}
