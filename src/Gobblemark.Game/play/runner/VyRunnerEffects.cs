/*
 * Stateless helpers that VyTaskRunnerCrowd calls with a world position when a gate is passed, an
 * avatar is lost, something is picked up or the climb ends. Each takes an effect from the object
 * pool, moves it into place and starts it. When the pool gives no effect, the sound and vibration
 * still play; AvataLost has neither, only the puff.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// What the player sees and hears when something happens to the crowd: every moment has its pooled
/// effect (which gives itself back), its sound and its vibration.
/// </summary>
public static class VyRunnerEffects
{
    public static void GatePassed(Vector3 at)
    {
        var managers = Managers.Instance!;
        var effect = managers.ObjectPool.PopupEffectCharacterLevelUpgraded(null);
        if (effect != null)
        {
            // Placed before it starts, so that nothing is shown at the effect's previous position.
            effect.transform.position = at;
            effect.StartEffect();
        }
        managers.Audio.PlaySfxAvataChanged();
        managers.Haptic.HapticAvataChanged();
    }

    public static void AvataLost(Vector3 at)
    {
        var effect = Managers.Instance!.ObjectPool.PopupEffectCloudExplosionOnce(null);
        // Nothing but the visual happens here, so a missing effect can end the method.
        if (effect == null) return;
        effect.transform.position = at;
        effect.StartEffect(true);
    }

    public static void PickedUp(Vector3 at)
    {
        var managers = Managers.Instance!;
        var effect = managers.ObjectPool.PopupEffectGainMoney(null);
        if (effect != null)
        {
            effect.transform.position = at;
            effect.StartEffect(true);
        }
        managers.Audio.PlaySfxMoneyObtained();
        managers.Haptic.HapticsMoneyObtained();
    }

    public static void Won(Vector3 at)
    {
        var managers = Managers.Instance!;
        var effect = managers.ObjectPool.PopupEffectSuccessConfettiBlast(null);
        if (effect != null)
        {
            effect.transform.position = at;
            effect.StartEffect(true);
        }
        managers.Audio.PlaySfxArriveAtFinishLine();
        managers.Haptic.HapticsArriveAtFinishLine();
    }
}
