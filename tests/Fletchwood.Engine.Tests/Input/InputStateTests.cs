/*
 * Feeds device events into InputState and reads back which device was used last, how a trigger
 * acts as a button, and what a disconnected pad reports. Each test builds its own state and calls
 * the setters directly. BeginFrame moves to the next frame, which ends the one-frame down and up
 * edges but keeps what is held.
 */
namespace Fletchwood.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void The_device_used_last_follows_keys_pointer_and_pad()
    {
        var state = new InputState();
        Assert.Equal(InputDevice.Mouse, state.LastDevice);
        state.SetKey(KeyCode.Space, true);
        Assert.Equal(InputDevice.Keyboard, state.LastDevice);

        // A mouse resting under a still hand does not take the hints back from the keyboard.
        state.SetPointer(new Vector2(1f, 1f));
        Assert.Equal(InputDevice.Keyboard, state.LastDevice);
        // The jump from x = 1 to x = 40 is large enough to count as use, where the small move
        // above was not.
        state.SetPointer(new Vector2(40f, 1f));
        Assert.Equal(InputDevice.Mouse, state.LastDevice);

        state.SetGamepadConnected(true);
        // A stick at 0.2 counts as resting and leaves the mouse in place; 0.8 takes over.
        state.SetGamepadAxis(GamepadAxis.LeftX, 0.2f);
        Assert.Equal(InputDevice.Mouse, state.LastDevice);
        state.SetGamepadAxis(GamepadAxis.LeftX, 0.8f);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);

        state.PointerDevice = InputDevice.Touch;
        state.SetButton(0, true);
        Assert.Equal(InputDevice.Touch, state.LastDevice);
    }

    [Fact]
    public void A_trigger_pulled_past_half_way_is_its_button_with_edges()
    {
        var state = new InputState();
        state.SetGamepadConnected(true);
        state.SetGamepadAxis(GamepadAxis.RightTrigger, 0.4f);
        Assert.False(state.GetGamepadButton(GamepadButton.RightTrigger));
        state.SetGamepadAxis(GamepadAxis.RightTrigger, 0.9f);
        Assert.True(state.GetGamepadButtonDown(GamepadButton.RightTrigger));
        // Clears the down edge while the button stays held, so one long pull reports a single
        // press.
        state.BeginFrame();
        Assert.True(state.GetGamepadButton(GamepadButton.RightTrigger));
        Assert.False(state.GetGamepadButtonDown(GamepadButton.RightTrigger));
        state.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        Assert.True(state.GetGamepadButtonUp(GamepadButton.RightTrigger));
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_what_it_held_and_reads_at_rest()
    {
        var state = new InputState();
        // No pad is connected yet, so this press is dropped.
        state.SetGamepadButton(GamepadButton.A, true);
        Assert.False(state.GetGamepadButton(GamepadButton.A));

        state.SetGamepadConnected(true);
        state.SetGamepadButton(GamepadButton.A, true);
        // Out-of-range input is clamped: -2 reads back as -1.
        state.SetGamepadAxis(GamepadAxis.LeftY, -2f);
        Assert.Equal(-1f, state.GetGamepadAxis(GamepadAxis.LeftY));
        // Puts the press in an earlier frame, so the up edge below comes from the disconnect.
        state.BeginFrame();
        state.SetGamepadConnected(false);
        Assert.False(state.GetGamepadButton(GamepadButton.A));
        Assert.True(state.GetGamepadButtonUp(GamepadButton.A));
        Assert.Equal(0f, state.GetGamepadAxis(GamepadAxis.LeftY));
    }
}
