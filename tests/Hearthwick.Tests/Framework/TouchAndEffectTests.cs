/*
 * Covers three small helpers of the touch screen and its looks: claiming touches by phase,
 * recognising tall screens, and colouring the vertices of an image with a gradient.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class TouchAndEffectTests
{
    [Fact]
    public void ATouchIsClaimedOnceAndOnlyInItsPhase()
    {
        var touch = new CustomTouch { fingerId = 3 };
        var copy = touch with { TouchesAllMember = true };
        var list = new TouchList { Touches = [touch] };

        // The touch is in its first phase, so Moved refuses it. Began grants it once and then
        // regards it as taken.
        Assert.Equal([false, true, false], [list.Moved(touch), list.Began(touch), list.Began(touch)]);
        // A copy with TouchesAllMember is granted again and again, even though its finger was
        // claimed above. Finger 9 isn't in the list.
        Assert.Equal([true, true, false], [list.Began(copy), list.Began(copy), list.Began(new CustomTouch { fingerId = 9 })]);
    }

    /// <summary>
    /// Height over width is 2.17 and 2.25 for the tall rows. Both 1.78 and 2.33 are refused, so the
    /// ratio has an upper limit too.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, true)]
    [InlineData(1440, 3240, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1440, 3360, false)]
    public void TallScreensAreKnownByTheirRatio(int width, int height, bool tall)
    {
        using var host = new HeadlessHost(new() { Width = width, Height = height });
        Assert.Equal(tall, SafeArea.IsiPhoneXAspectRatio(host.Stage.Screen));
    }

    /// <summary>
    /// Global colours the vertices that have the image's own colour, Local those that differ from
    /// it. An image red of 0.998 is enough to make white vertices differ, and where the mode
    /// doesn't apply they stay at 255.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Global, GradientDir.DiagonalLeftToRight, 1, "255 255 128 0")]
    [InlineData(GradientMode.Global, GradientDir.Horizontal, 1, "255 0 255 0")]
    [InlineData(GradientMode.Global, GradientDir.Vertical, 0.998f, "255 255 255 255")]
    [InlineData(GradientMode.Local, GradientDir.Vertical, 0.998f, "255 255 0 0")]
    [InlineData(GradientMode.Local, GradientDir.Horizontal, 1, "255 255 255 255")]
    public void AGradientColoursTheVerticesThatMatchItsImage(
        GradientMode mode, GradientDir direction, float imageRed, string reds)
    {
        using var host = new HeadlessHost();
        var image = host.Stage.Scene.Add(new Image("Panel", Color.White with { R = imageRed }));
        image.AddComponent(new Gradienta(host.Stage) { gradientMode = mode, gradientDir = direction });
        host.Step();
        // The third vertex lies halfway up, yet the vertical gradient gives it 0 like the last.
        // The colour follows a vertex's place in the list, not its position.
        Vector2[] corners = [new(0, 10), new(10, 10), new(0, 5), new(10, 0)];
        List<Vertex> mesh = [.. corners.Select(at => new Vertex(at, Color.White))];

        image.MeshEffect!.ModifyMesh(mesh);

        Assert.Equal(reds, string.Join(' ', mesh.Select(vertex => vertex.Color.ToSkia().Red)));
    }
}
