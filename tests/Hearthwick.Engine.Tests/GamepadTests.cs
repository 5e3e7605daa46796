/*
 * Changes the headless host's pretend devices between steps and reads the stage's pad after each
 * one, so every expected tuple is what a single frame sees.
 */
namespace Hearthwick.Engine.Tests;

public sealed class GamepadTests
{
    [Fact]
    public void APressShowsForOneFrameAndUnpluggingReleasesEverything()
    {
        using var host = new HeadlessHost();
        var pad = host.Stage.Gamepad;
        host.Devices.HasGamepad = true;
        host.Devices.HeldButtons.Add(GamepadButton.A);
        host.Devices.Axes[GamepadAxis.RightTrigger] = 0.7f;

        Assert.Equal((true, true, false, 0.7f), NextFrame());
        Assert.Equal((false, true, false, 0.7f), NextFrame());
        // The button stays in HeldButtons and the trigger at 0.7, so the release and the zero come
        // from the missing pad alone.
        host.Devices.HasGamepad = false;
        Assert.Equal((false, false, true, 0), NextFrame());

        (bool, bool, bool, float) NextFrame()
        {
            host.Step();
            return (pad.WentDown(GamepadButton.A), pad.IsHeld(GamepadButton.A), pad.WentUp(GamepadButton.A),
                pad.Axis(GamepadAxis.RightTrigger));
        }
    }
}
