using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>A line centred in its window or, when too long for that, running through it with a copy at its heels.</summary>
internal sealed class Marquee(Label first, Label second, float gap)
{
    private const float Speed = 50;
    private const float Margins = 70;
    private const float StartX = 100;
    private const float OutOfSight = 9999;

    private readonly Node window = first.Parent!;
    private float? placedInWidth;

    /// <summary>Moves the lines each frame, for as long as the task runs.</summary>
    public static IEnumerator<Wait> Scroll(params Marquee[] lines)
    {
        while (true)
        {
            yield return Wait.Frame;
            foreach (var line in lines)
                line.Advance();
        }
    }

    /// <summary>Shows a clan's lord, and its motto if it has one.</summary>
    public void Show(string lord, string motto)
    {
        first.Text = second.Text = motto.Length == 0 ? lord : $"{lord} - \"{motto}\"";
        placedInWidth = null;
    }

    private void Advance()
    {
        if (!window.ActiveInHierarchy || window.Stage is not { } stage)
            return;

        var (room, width) = (window.Width, first.PreferredWidth);
        var fits = width < room - Margins;
        if (placedInWidth != room)
        {
            placedInWidth = room;
            Place(fits ? (room - width) / 2 : StartX, fits ? OutOfSight : StartX + width + gap);
        }

        if (fits)
            return;

        var step = Speed * stage.Clock.DeltaTime * (window.Ancestor<Canvas>()?.ScaleFactor ?? 1);
        var (a, b) = (first.AnchoredPosition.X - step, second.AnchoredPosition.X - step);
        if (a < -width)
            a = Math.Max(room, b + width + gap);
        if (b < -width)
            b = Math.Max(room, a + width + gap);
        Place(a, b);
    }

    private void Place(float a, float b) =>
        (first.AnchoredPosition, second.AnchoredPosition) = (new Vector2(a, 0), new Vector2(b, 0));
}
