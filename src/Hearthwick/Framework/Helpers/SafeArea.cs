using Hearthwick.Engine;

namespace Hearthwick.Framework;

public static class SafeArea
{
    private const int TallRatioInTenths = 22;

    /// <summary>The part of the screen that menus may use, in pixels: all of it.</summary>
    public static Rect GetSafeArea(Screen screen) => new(0, 0, screen.Width, screen.Height);

    /// <summary>Whether the long side is about 2.2 times the short one.</summary>
    public static bool IsiPhoneXAspectRatio(Screen screen) =>
        Invariant.RoundToInt((float)Math.Max(screen.Width, screen.Height) / Math.Min(screen.Width, screen.Height) * 10)
        == TallRatioInTenths;
}
