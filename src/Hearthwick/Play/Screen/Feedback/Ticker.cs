/*
 * Shows news on a ring of labels and records each line in the journal. TickerLog either posts a
 * new line or, when the message repeats, adds a count to the newest one. A posted line adds its
 * width to AmountToScroll, a debt that the endless TickerSlideIn task pays off frame by frame by
 * moving the active lines right.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The strip of news. A new line comes in from the left and pushes the older ones along.</summary>
public sealed class Ticker(Stage stage, Node root, Journal journal) : Component(stage), ITicker
{
    private const float LeftMargin = 6;
    private const float LineGap = 40;
    private const float OutOfSight = -9999;

    private readonly Node TickerMenu = root.Find("TickerMenu");
    private readonly Label[] TickerTexts = [.. root.Find("TickerMenu").Cast<Label>().Select(line => line.Hidden())];
    private int TickerIndex;
    private int TheRepeat;
    private float AmountToScroll;

    public string? LastMessage { get; private set; }

    /// <summary>
    /// TickerIndex names the label to be used next, so the newest is the one before it; adding the
    /// length first keeps index 0 from going negative.
    /// </summary>
    private Label Newest => TickerTexts[(TickerIndex + TickerTexts.Length - 1) % TickerTexts.Length];

    public void TickerLog(string message)
    {
        message = message.InCapitals();
        if (message == LastMessage)
            CountRepeat();
        else
            Post(message);
        // Stored in capitals and without the count, so a third identical message still matches. It
        // starts as null, so the first message is posted and the journal has an entry for later
        // repeats to replace.
        LastMessage = message;
    }

    protected override void Awake() => Tasks.Start(TickerSlideIn());

    private void Post(string message)
    {
        // Must run before TickerIndex advances, while Newest still means the line about to become
        // an older one.
        Newest.Color = TextColors.ResourceNameColor;
        var line = TickerTexts[TickerIndex];
        (line.Text, line.Color, line.Active) = (message, TextColors.ResourceValueColor, true);
        MoveTo(line, OutOfSight);
        Tasks.Start(TickerHandleSlide(line));
        (TickerIndex, TheRepeat) = ((TickerIndex + 1) % TickerTexts.Length, 0);
        journal.Add(message);
    }

    private void CountRepeat()
    {
        var line = Newest;
        var previousWidth = line.PreferredWidth;
        // TheRepeat counts the extra copies, so the first repeat makes it 1 and shows "(2)".
        line.Text = $"{LastMessage} ({++TheRepeat + 1})";
        if (TheRepeat == 1)
            Tasks.Start(TickerExtraSlide(line, previousWidth));
        journal.ReplaceLast(line.Text);
    }

    private IEnumerator<Wait> TickerHandleSlide(Label line)
    {
        yield return Wait.Frame;
        // The width is read a frame after the text was set. With nothing pending and a width of
        // 200, the debt becomes 240 and the line starts at 6 - 240 = -234, to come to rest at 6.
        AmountToScroll += line.PreferredWidth + LineGap;
        MoveTo(line, LeftMargin - AmountToScroll);
        line.Active = true;
    }

    private IEnumerator<Wait> TickerSlideIn()
    {
        while (true)
        {
            if (AmountToScroll > 0)
                AmountToScroll = Scroll(AmountToScroll, except: null);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> TickerExtraSlide(Label grown, float previousWidth)
    {
        yield return Wait.Frame;
        // The count widens the line to the right, so the other lines move by the added width while
        // the grown one stays put.
        for (var extra = grown.PreferredWidth - previousWidth; extra > 0; extra = Scroll(extra, except: grown))
            yield return Wait.Frame;
    }

    /// <summary>Moves the lines one frame's step to the right, and returns how much of the distance is left.</summary>
    private float Scroll(float distance, Label? except)
    {
        // A tenth of the distance eases the movement out: 240 left gives the upper bound of 14, 50
        // gives 5, and 5 gives the lower bound of 1, which lets the slide finish.
        var step = Math.Clamp(distance / 10, 1, 14);
        foreach (var line in TickerTexts)
        {
            if (!line.Active || line == except)
                continue;
            MoveTo(line, line.AnchoredPosition.X + step);
            line.Active = line.AnchoredPosition.X <= TickerMenu.Width + 10;
        }

        return Math.Max(0, distance - step);
    }

    private static void MoveTo(Label line, float x) => line.AnchoredPosition = line.AnchoredPosition with { X = x };
}
