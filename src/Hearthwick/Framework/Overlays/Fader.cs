using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Fades the whole screen to or from a colour; it starts opaque black. Each operation starts its fade at once, in place of
/// any that runs, and returns it for a caller that wants to wait.
/// </summary>
public sealed class Fader
{
    private const float DefaultSpeed = 0.4f;

    private readonly Button overlay = new("Fade") { Sprite = Sprite.Solid, Color = Color.Black, Layer = Layers.UI };
    private readonly TaskRunner tasks;
    private readonly Clock clock;
    private readonly bool isLegacy;

    public Fader(IMenuLayer layer, TaskRunner tasks, Clock clock)
    {
        (this.tasks, this.clock, isLegacy) = (tasks, clock, layer.IsLegacy);
        layer.PlaceFade(overlay);
    }

    public Image FadeImage => overlay;

    /// <summary>Whether the screen is being covered. Taps are blocked meanwhile.</summary>
    public bool IsFadingOut { get; private set; }

    /// <summary>While on, a fade that clears the screen lets taps through from its first frame.</summary>
    public bool FirstFade { get; set; } = true;

    public TimedTask Fade(float TargetAlpha, float Speed = DefaultSpeed) => FadeColor(TargetAlpha, Color.Black, Speed);

    public TimedTask FadeLight(float TargetAlpha, float Speed = DefaultSpeed) => FadeColor(TargetAlpha, Color.White, Speed);

    /// <summary>Target and speed count double: 0.5 ends opaque, and 1 then holds the opaque screen for as long again.</summary>
    public TimedTask FadeColor(float TargetAlpha, Color Col, float Speed = DefaultSpeed)
    {
        overlay.Color = Col with { A = overlay.Color.A };
        return tasks.Restart(nameof(FadeInOut), FadeInOut(2 * TargetAlpha, 2 * Speed));
    }

    private IEnumerator<Wait> FadeInOut(float target, float speed)
    {
        var alpha = overlay.Color.A;
        overlay.Enabled = true;
        IsFadingOut = target > alpha;
        overlay.TakesInput = IsFadingOut || (isLegacy ? overlay.TakesInput : !FirstFade);

        while (alpha > target)
            yield return Step(-speed);
        while (alpha < target)
            yield return Step(speed);

        overlay.Enabled = target != 0;
        IsFadingOut = overlay.TakesInput = false;

        Wait Step(float perSecond)
        {
            alpha += perSecond * clock.DeltaTime;
            overlay.colorA(Math.Clamp(alpha, 0, 1));
            return Wait.Frame;
        }
    }
}
