/*
 * Drives a ControllerInput component through the engine's simulated pointer and frame loop, then
 * reads back its press flag, press position and last held position. GameState is set before the
 * pointer moves, because whether the component tracks depends on the state in force when the frame
 * runs.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ControllerInputTests : GameWorld
{
    readonly ControllerInput _input;

    // Built after the base class has reset the world, which a field initialiser would precede.
    public ControllerInputTests() => _input = new GameObject("Controller").AddComponent<ControllerInput>();

    /// <summary>
    /// The pointer is only seen by a component when a frame runs, so the step must follow; a check
    /// without it would read the previous frame's result.
    /// </summary>
    void Pointer(float x, float y, bool held)
    {
        Input.SetPointer(new Vector2(x, y), held);
        Host.Step();
    }

    [Fact]
    public void While_playing_it_keeps_the_press_position_and_follows_the_held_pointer_until_release()
    {
        GameState.gameState = GameState.State.Playing;
        Assert.Equal((1f, 1f), (_input._ratioX, _input._ratioY));

        Pointer(10, 20, true);
        Assert.True(_input.touchDowned);
        Assert.Equal(new Vector3(10, 20, 0), _input._touchDownPosition);

        Pointer(30, 40, true);
        Assert.Equal(new Vector3(30, 40, 0), _input._last);
        Assert.Equal(new Vector3(10, 20, 0), _input._touchDownPosition);

        // The release frame carries a new position, yet _last stays at 30, 40: the pointer is
        // followed only while held.
        Pointer(50, 60, false);
        Assert.False(_input.touchDowned);
        Assert.Equal(new Vector3(30, 40, 0), _input._last);
    }

    [Theory]
    [InlineData(GameState.State.Prepare)]
    [InlineData(GameState.State.Pause)]
    [InlineData(GameState.State.GameOver)]
    public void Outside_play_the_pointer_is_not_tracked(GameState.State state)
    {
        GameState.gameState = state;

        Pointer(10, 20, true);

        Assert.False(_input.touchDowned);
        Assert.Equal(Vector3.Zero, _input._touchDownPosition);
    }
}
