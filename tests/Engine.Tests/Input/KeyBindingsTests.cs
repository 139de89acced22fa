/*
 * Checks how raw key and pad-button input becomes action state in KeyBindings, and how rebinding
 * changes that. The input tests feed the runtime's Input, step one frame and then ask the
 * bindings. xUnit builds a new instance for each test, so every test works with its own Runtime.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;

namespace Sleighbound.Engine.Tests.Input;

public sealed class KeyBindingsTests
{
    private readonly Runtime runtime = new();

    private KeyBindings Bindings => KeyBindings.Of(runtime);

    private void Frame() => runtime.Step(1 / 60f);

    [Theory]
    [InlineData(InputAction.FlyUp, Key.U, null)]
    [InlineData(InputAction.FlyUp, null, PadButton.RightShoulder)]
    [InlineData(InputAction.FlyDown, null, PadButton.LeftShoulder)]
    [InlineData(InputAction.Race, Key.R, null)]
    [InlineData(InputAction.Race, Key.LeftShift, null)]
    [InlineData(InputAction.Race, null, PadButton.RightTrigger)]
    [InlineData(InputAction.Throw, Key.Space, null)]
    [InlineData(InputAction.Throw, null, PadButton.A)]
    [InlineData(InputAction.Mount, Key.E, null)]
    [InlineData(InputAction.Mount, Key.Enter, null)]
    [InlineData(InputAction.Mount, null, PadButton.A)]
    [InlineData(InputAction.RightTeam, Key.T, null)]
    [InlineData(InputAction.Pause, null, PadButton.Start)]
    public void AnActionGoesDownOnceAndIsHeldWhileAnyOfItsKeysOrButtonsIs(InputAction action, Key? key, PadButton? button)
    {
        if (key is { } k) runtime.Input.FeedKey(k, true);
        if (button is { } b) runtime.Input.FeedPadButton(b, true);
        Frame();
        Assert.True(Bindings.WentDown(action));
        // Nothing feeds a release, so the input is still down in this second frame. That separates
        // WentDown, true for one frame, from Held, which stays true.
        Frame();
        Assert.False(Bindings.WentDown(action));
        Assert.True(Bindings.Held(action));
        Assert.False(Bindings.Held(InputAction.Forward));
    }

    [Fact]
    public void NewKeysReplaceTheOldOnesAndTheDefaultsComeBack()
    {
        // The same key given twice must be stored once, and it replaces Space altogether.
        Bindings.SetKeys(InputAction.Throw, Key.G, Key.G);
        Assert.Equal([Key.G], Bindings.KeysOf(InputAction.Throw));
        Assert.Equal([InputAction.Throw], Bindings.ActionsOf(Key.G));
        Assert.Empty(Bindings.ActionsOf(Key.Space));
        runtime.Input.FeedKey(Key.Space, true);
        Frame();
        Assert.False(Bindings.Held(InputAction.Throw));

        // Space was fed down earlier and never released, so Throw must count as held again without
        // another frame.
        Bindings.ResetToDefaults();
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), Bindings.KeysOf(InputAction.Throw));
        Assert.True(Bindings.Held(InputAction.Throw));
    }

    /// <summary>
    /// Key.R is valid by itself, so a None in any later place must also be refused.
    /// </summary>
    [Fact]
    public void NoneIsNoKeyToBind() =>
        Assert.Throws<ArgumentException>(() => Bindings.SetKeys(InputAction.Race, Key.R, Key.None));

    [Fact]
    public void APadPulledOutLetsGoOfWhatItHeld()
    {
        runtime.Input.FeedPadButton(PadButton.RightTrigger, true);
        Frame();
        // No button release is fed here: the disconnect alone must clear the trigger.
        runtime.Input.FeedPadConnected(false);
        Frame();
        Assert.False(Bindings.Held(InputAction.Race));
        Assert.False(runtime.Input.PadConnected);
    }
}
