/*
 * Checks that an angle changer hands its framings to the virtual camera manager one after another,
 * and fires once, for the player only. The constructor boots the play scene and wires two framings
 * with a 0.25 s gap; the tests then call the trigger and collision entry points directly and read
 * the manager's current handler.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AngleChangerTests : PlaySceneWorld
{
    readonly VyPfVirtualCameraAngleChanger _changer;
    readonly VirtualCamFreeLookHandler _first, _second;

    public AngleChangerTests()
    {
        BootPlayScene();
        _first = Framing("First", 0.5f, 20f);
        _second = Framing("Second", 0.25f, 60f);
        _changer = new GameObject("AngleChanger").AddComponent<VyPfVirtualCameraAngleChanger>();
        _changer._virtualCamHandler = new[] { _first, _second };
        _changer._timeGap = 0.25f;
    }

    static VirtualCamFreeLookHandler Framing(string name, float duration, float x)
    {
        var handler = new GameObject(name).AddComponent<VirtualCamFreeLookHandler>();
        handler.Duration = duration;
        handler.XAxisValue = x;
        return handler;
    }

    static Collider Body(string tag)
    {
        var go = new GameObject("Body") { tag = tag };
        return go.AddComponent<BoxCollider>();
    }

    VirtualCamFreeLookHandler Current => Managers.Instance.VirtualCamera._currentCameraHandler;

    [Fact]
    public void The_player_plays_the_framings_in_turn_each_with_its_duration_and_the_gap()
    {
        _changer.OnTriggerEnter(Body(TagName.TagPlayer));
        Assert.Same(_first, Current);
        Assert.True(_first._started);

        // The second framing is due after the first one's 0.5 s plus the 0.25 s gap, at 0.75 s;
        // the checks at 0.7 s and 0.8 s bracket it.
        Host.RunSeconds(0.7);
        Assert.Same(_first, Current);
        Host.RunSeconds(0.1);
        Assert.Same(_second, Current);
        Host.RunSeconds(1);
        Assert.Equal(60f, Controller.MyCamera.VirtualCamera.xAxisValue, 3);
    }

    [Fact]
    public void A_changer_fires_once_and_only_for_the_player()
    {
        _changer.OnCollisionEnter(new Collision { collider = Body(GameObject.Untagged) });
        Assert.False(_changer._triggered);

        _changer.OnCollisionEnter(new Collision { collider = Body(TagName.TagPlayer) });
        Host.RunSeconds(0.8);
        // By now the second framing is current. Firing again would start over with the first, so
        // finding the second still there shows this entry was ignored.
        _changer.OnTriggerEnter(Body(TagName.TagPlayer));

        Assert.Same(_second, Current);
    }

    [Fact]
    public void A_changer_without_framings_never_fires()
    {
        _changer._virtualCamHandler = Array.Empty<VirtualCamFreeLookHandler>();
        _changer.StartAngleChange();
        Assert.False(_changer._triggered);
    }
}
