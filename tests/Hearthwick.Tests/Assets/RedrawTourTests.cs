using System.Numerics;
using Hearthwick.Engine;
using SkiaSharp;

namespace Hearthwick.Tests.Assets;

public sealed class RedrawTourTests
{
    [Fact]
    public void Every_view_drawn_only_where_it_changes_shows_what_drawing_it_whole_would()
    {
        using var window = new Window();
        new Tour(new PlayerOptions(), window.Watch).OfAHugeRealm();
        Assert.True(window.PartlyDrawn > 500, $"{window.PartlyDrawn} frames were drawn where they changed");
    }

    /// <summary>
    /// Keeps what was drawn on it, as the desktop's window does, and is drawn on only where a frame changes: through a surface
    /// over its pixels, as the window on the processor is.
    /// </summary>
    private sealed class Window : IDisposable
    {
        private const int Frames = 40;

        private SKBitmap? shown;
        private SKSurface? surface;
        private SKRectI[] lastChanges = [];

        public int PartlyDrawn { get; private set; }

        /// <summary>
        /// Plays the view on for a while, frame by frame: the pointer comes to rest on it and turns the wheel, a text field's
        /// caret blinks, and on the village the window is widened past the canvas and back.
        /// </summary>
        public void Watch(Player player, string view)
        {
            var stage = player.Host.Stage;
            var (width, height) = (stage.Screen.WindowWidth, stage.Screen.Height);
            for (var frame = 0; frame < Frames; frame++)
            {
                if (frame == 5)
                {
                    stage.Input.ReportMove(new Vector2(width / 2f, height / 2f));
                    stage.Input.ReportWheel(-2);
                }
                if (view == "TapPaneButton" && frame is 15 or 30)
                    stage.Resize(frame == 15 ? width * 3 / 2 : width, height);

                player.Host.Step();
                Draw(stage);
                Assert.True(ShowsWhole(stage, out var wrong), $"{view}, frame {frame}: {wrong}");
            }
            stage.Input.ReportMove(new Vector2(-1));
        }

        public void Dispose()
        {
            surface?.Dispose();
            shown?.Dispose();
        }

        private void Draw(Stage stage)
        {
            var changes = stage.Changes();
            if (shown?.Width != stage.Screen.WindowWidth || shown.Height != stage.Screen.Height)
            {
                // A window of a new size has new pixels, and is drawn whole.
                Dispose();
                shown = new SKBitmap(stage.Screen.WindowWidth, stage.Screen.Height);
                surface = SKSurface.Create(shown.Info, shown.GetPixels(), shown.RowBytes);
                stage.Draw(surface.Canvas);
                return;
            }
            if (changes.Count == 0)
                return;
            lastChanges = [.. changes];
            stage.DrawChanges(surface!.Canvas);
            PartlyDrawn++;
        }

        private bool ShowsWhole(Stage stage, out string wrong)
        {
            // Recorded again at the same moment, the frame is the one drawn, unless a picture's new size has held long
            // enough only now to be painted sharp.
            for (var again = 0; stage.Changes().Count > 0; again++)
            {
                Assert.True(again < 3, "The frame keeps changing while no time passes");
                stage.DrawChanges(surface!.Canvas);
            }
            using var whole = new SKBitmap(shown!.Info);
            using (var fresh = new SKCanvas(whole))
            {
                fresh.Clear(SKColors.Magenta);
                stage.Draw(fresh);
            }
            wrong = Differences(shown, whole);
            if (wrong != "")
                wrong += $" after a frame drawn in {string.Join(", ", lastChanges)}";
            return wrong == "";
        }

        private static string Differences(SKBitmap drawn, SKBitmap whole)
        {
            var these = drawn.GetPixelSpan();
            var those = whole.GetPixelSpan();
            if (these.SequenceEqual(those))
                return "";
            var (count, around) = (0, SKRectI.Empty);
            for (var i = 0; i < these.Length; i += 4)
            {
                if (these.Slice(i, 4).SequenceEqual(those.Slice(i, 4)))
                    continue;
                count++;
                var pixel = SKRectI.Create(i / 4 % drawn.Width, i / 4 / drawn.Width, 1, 1);
                around = around.IsEmpty ? pixel : SKRectI.Union(around, pixel);
            }
            return $"{count} pixels differ from the frame drawn whole, within {around}";
        }
    }
}
