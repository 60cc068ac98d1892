/*
 * Tests three pooled effects that play by themselves and then go back to their pool: a particle
 * effect, a toast message and a coin that flies to an icon. The tests take an effect from the
 * pool, set it up, start it, and run the host for a given time before they read transform, colour
 * or scale. The times add up over the successive runs of a test, so changing one run shifts the
 * checks after it.
 */
using System.Numerics;
using Gobblemark.Engine;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game.Tests;

public class ScriptedEffectTests : EffectWorld
{
    [Fact]
    public void The_generic_effect_keeps_its_duration_from_waking_and_goes_back_a_tenth_after_it()
    {
        var effect = Pool.CreateObject<PfEffectBase>(PrefabKind.PfEffectLevelSucceeded, null);
        float woken = effect._particle.duration;
        Assert.Equal(woken, effect._effectDuration);
        // The live duration is changed after waking, so an effect that read it at the start would
        // go back after 10.1 s and fail the check below.
        effect._particle.duration = 10f;

        effect.StartEffect();
        Assert.True(effect._particle.isPlaying);
        AssertReturnedAfter(effect, woken + 0.1f);
    }

    [Fact]
    public void Handing_out_the_generic_effect_stops_it_but_leaves_its_particles_flying()
    {
        var effect = Pool.CreateObject<PfEffectBase>(PrefabKind.PfEffectLevelSucceeded, null);
        effect._particle.Play();
        Host.RunFrames(3);
        int alive = effect._particle.particleCount;
        Assert.True(alive > 0);

        // No frame runs between the count and this call, so a lower count afterwards could come
        // only from the call clearing particles.
        effect.ObjectPopuped();
        Assert.False(effect._particle.isPlaying);
        Assert.Equal(alive, effect._particle.particleCount);
    }

    [Fact]
    public void The_toast_pops_rises_and_fades_then_goes_back_after_its_showing_time()
    {
        var toast = Pool.PopupEffectToastMessage(null);
        toast.Message = "+120";
        toast.transform.position = new Vector3(1, 2, 3);
        var text = toast._text;
        Assert.Equal("+120", text.text);

        double started = Time.timeAsDouble;
        toast.StartEffect(0f);
        Assert.Equal(1f, text.color.a);
        // The pop peaks near 1.3 at 0.125 s and is back at 1 by 0.25 s, with the text still
        // opaque.
        Host.RunSeconds(0.125);
        Assert.InRange(toast.transform.localScale.X, 1.28f, 1.3f);
        Host.RunSeconds(0.125);
        Assert.Equal(1f, toast.transform.localScale.X, 3);
        Assert.Equal(1f, text.color.a);

        // This brings the time to 2.5 s, the default showing time: the toast has risen by 2 and
        // faded out. It goes back 0.1 s later, at 2.6 s from the start.
        Host.RunSeconds(2.25);
        Assert.Equal(new Vector3(1, 4, 3), toast.transform.position);
        Assert.Equal(0f, text.color.a, 3);
        AssertReturnedAfter(toast, 2.6f, started);
    }

    [Fact]
    public void A_delayed_toast_stays_invisible_for_the_delay()
    {
        var toast = Pool.PopupEffectToastMessage(null);
        toast.TextShowingTime = 1f;
        toast.StartEffect(0.5f);
        Assert.Equal(0f, toast._text.color.a);
        Host.RunSeconds(0.45);
        Assert.Equal(0f, toast._text.color.a);
        Host.RunSeconds(0.1);
        Assert.Equal(1f, toast._text.color.a);
        // By now 0.55 s have passed. Delay, showing time and the last tenth make 0.5 + 1 + 0.1 =
        // 1.6 s, which leaves 1.05 s.
        AssertReturnedAfter(toast, 1.05f);
    }

    [Fact]
    public void A_toast_handed_out_again_is_back_to_its_defaults_and_a_negative_font_size_is_ignored()
    {
        var toast = Pool.PopupEffectToastMessage(null);
        float defaultSize = toast._text.size;
        toast.FontSize = 64f;
        Assert.Equal(defaultSize / 2f, toast._text.size, 4);
        toast.FontSize = -5f;
        Assert.Equal(64f, toast.FontSize);
        toast.TextColor = Color.red;
        toast.Message = "hello";
        toast.TextShowingTime = 9f;
        toast.transform.position = new Vector3(4, 4, 4);
        toast.StartEffect(0f);
        // The toast is returned in the middle of its showing, so movement, scaling and fading are
        // still under way when it goes back.
        Host.RunSeconds(0.5);

        Pool.ReturnEffectToastMessage(toast);
        var again = Pool.PopupEffectToastMessage(null);
        Assert.Same(toast, again);
        Assert.Equal(VyPfEffectToastMessage.DefaultFontSize, again.FontSize);
        Assert.Equal(defaultSize, again._text.size);
        Assert.Equal("", again._text.text);
        Assert.Equal(Color.white, again._text.color);
        Assert.Equal(2.5f, again.TextShowingTime);
        Assert.Equal(Vector3.Zero, again.transform.position);
        Assert.Equal(Vector3.One, again.transform.localScale);
        // No tween of the earlier showing is left to move it.
        Host.RunSeconds(1);
        Assert.Equal(Vector3.Zero, again.transform.position);
    }

    [Fact]
    public void The_coin_hops_then_follows_a_moving_icon_to_its_last_point_and_goes_back_on_that_frame()
    {
        SceneBasics.AddCamera(new Vector3(0, 15, -24), new Vector3(0, 3, 6), 50);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var icon = RectTransform.Of(new GameObject("MoneyIcon", canvas.transform));
        icon.sizeDelta = new Vector2(80, 80);
        var basePosition = new Vector3(0, 3, 0);

        var coin = Pool.PopupEffectMoney3D(null);
        coin.transform.position = new Vector3(2, 1, 0);
        double started = Time.timeAsDouble;
        coin.StartMoving(Vector3.Zero, icon, basePosition);
        // Starting does not place the coin at the first argument; it hops from where it stands,
        // from a height of 1 to about 4.
        Assert.Equal(new Vector3(2, 1, 0), coin.transform.position);
        // Up by three with a slight overshoot, straight up.
        Host.RunSeconds(0.25);
        Assert.Equal(2f, coin.transform.position.X);
        Assert.InRange(coin.transform.position.Y, 4f, 4.4f);

        Vector3 lastTarget = default;
        // The icon moves before the frame runs, so the target worked out after the step is the one
        // the coin could see during it.
        Host.BeforeFrame = frame => icon.anchoredPosition += new Vector2(4, -3);
        while (coin.gameObject.activeSelf)
        {
            Host.Step();
            lastTarget = MyHelper.UGUIToWorldPoint(icon, basePosition);
            if (coin.gameObject.activeSelf) Assert.NotEqual(lastTarget, coin.transform.position);
        }
        Assert.True(InPool(coin));
        // The flight's first step is taken in the frame the hop ends.
        Assert.InRange(Time.timeAsDouble - started, 0.8 - 1.5 / 60, 0.8 + 1e-5);
        Assert.Equal(lastTarget, coin.transform.position);
        // The flight shrinks the coin, so its scale has to be back at one before it is handed out
        // again.
        Assert.Equal(Vector3.One, coin.transform.localScale);
    }

    [Fact]
    public void The_coin_shrinks_to_three_tenths_on_its_way()
    {
        SceneBasics.AddCamera(new Vector3(0, 15, -24), new Vector3(0, 3, 6), 50);
        var icon = RectTransform.Of(new GameObject("MoneyIcon", new GameObject("Canvas").AddComponent<Canvas>().transform));
        var coin = Pool.PopupEffectMoney3D(null);
        coin.StartMoving(Vector3.Zero, icon, Vector3.Zero);
        Host.RunSeconds(0.55);
        Assert.InRange(coin.transform.localScale.X, 0.6f, 0.72f);
        // This samples at 0.75 s, shortly before the flight ends at about 0.8 s, because a
        // returned coin has its full scale again.
        Host.RunSeconds(0.2);
        Assert.InRange(coin.transform.localScale.X, 0.3f, 0.36f);
    }
}
