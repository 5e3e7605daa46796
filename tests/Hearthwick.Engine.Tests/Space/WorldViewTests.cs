/*
 * Renders small 3D scenes through a WorldView and compares single pixels with colours worked out
 * by hand. The constructor puts the view on a canvas and adds the camera; each test adds models,
 * then Pixels or AllPixels captures the frame as the scene stands at that call. A point at (x, y,
 * z) before the unturned camera lands on pixel (30 + 50x / z, 50 - 50y / z), counted from the top
 * left.
 */
using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine.Tests;

/// <summary>The camera sees 90° on 100 pixels of height, so at a distance of 10 a unit is 5 pixels.</summary>
public sealed class WorldViewTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    readonly HeadlessHost host = new(new HeadlessOptions { Width = 60, Height = 100 });
    /// <summary>
    /// White ambient light shows materials in their plain colours, so pixels can be compared
    /// exactly.
    /// </summary>
    readonly WorldView view = new("World") { Ambient = Color.White };
    readonly Camera camera = new("Camera") { FieldOfView = 90 };

    public WorldViewTests()
    {
        Scene.Add(new Canvas("UI") { view });
        Scene.Add(camera);
    }

    Scene Scene => host.Stage.Scene;

    public void Dispose() => host.Dispose();

    [Fact]
    public void RightIsRightAndUpIsUpAndTheCameraTurns()
    {
        Add(Geometry.Sphere(1), new Material(Red), new Vector3(4, 6, 10));
        // The sphere's centre lands on (30 + 20, 50 - 30); the other two points are its mirror
        // images, which catch a flipped axis.
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black], Pixels((50, 20), (10, 20), (50, 80)));

        camera.LookAt(new Vector3(4, 6, 10));
        Assert.Equal([SKColors.Red], Pixels((30, 50)));
    }

    [Fact]
    public void CrossingSurfacesAreSortedPixelByPixel()
    {
        Add(Geometry.Quad(8), new Material(Red), new Vector3(0, 0, 10)).EulerAngles = new Vector3(0, 30, 0);
        Add(Geometry.Quad(8), new Material(Blue), new Vector3(0, 0, 10));

        // The turned red quad is farther than 10 on the left and nearer on the right, so neither
        // drawing order alone gives both colours.
        Assert.Equal([SKColors.Blue, SKColors.Red], Pixels((25, 50), (35, 50)));
    }

    [Fact]
    public void AFloorThatRunsBehindTheCameraEndsAtTheHorizon()
    {
        // The floor's top, at y = -1.5, runs 500 units both ahead and behind, so it must be cut at
        // the camera. Its far edge lies 50 * 1.5 / 500 = 0.15 pixels below the middle row.
        Add(Geometry.Box(new Vector3(1000, 1, 1000)), new Material(Red), new Vector3(0, -2, 0));

        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Red], Pixels((30, 48), (30, 51), (0, 99), (59, 99)));
    }

    [Fact]
    public void ADeeperCameraDrawsItsLayerOverNearerThings()
    {
        Add(Geometry.Quad(20), new Material(Red), new Vector3(0, 0, 2));
        Add(Geometry.Quad(4), new Material(Blue), new Vector3(0, 0, 10)).Layer = 5;
        // The greater Depth draws later, and clearing only depth keeps the red picture while
        // letting the farther blue quad cover it.
        var overlay = camera.Add(
            new Camera("Overlay") { FieldOfView = 90, Depth = 1, ClearsDepthOnly = true, CullingMask = LayerMask.Only(5) });
        Assert.Equal([SKColors.Blue, SKColors.Red], Pixels((30, 50), (5, 5)));

        overlay.Depth = -1;
        Assert.Equal([SKColors.Red], Pixels((30, 50)));
    }

    [Fact]
    public void LightBrightensTheFacesItMeets()
    {
        view.Ambient = Color.Black;
        Add(Geometry.Box(Vector3.One), new Material(Red), new Vector3(0, 0, 3));
        var light = Scene.Add(new Light("Sun") { Intensity = 0.8f, EulerAngles = new Vector3(60, 0, 0) });
        // Pitched by 60°, the light meets the front face at cos 60° = 0.5, and 0.5 * 0.8 * 255 =
        // 102.
        Assert.Equal([new SKColor(102, 0, 0)], Pixels((30, 50)));

        light.EulerAngles = new Vector3(0, 180, 0);
        Assert.Equal([SKColors.Black], Pixels((30, 50)));
    }

    [Fact]
    public void AFadedCopyBlendsEvenlyAndLeavesTheSharedMaterialAlone()
    {
        var shared = new Material(Blue) { Shading = Shading.Blended };
        Add(Geometry.Quad(4), shared, new Vector3(0, 0, 10)).OwnMaterial().Color = Blue.Faded(0.4f);
        // Added after the blended quad yet behind it, so the result must not depend on the order
        // of adding.
        Add(Geometry.Quad(40), new Material(Red), new Vector3(0, 0, 20));

        // These 400 points are the quad's whole 20 by 20 pixels. Each is 0.6 red and 0.4 blue, 153
        // and 102; one blended twice, as along a seam between triangles, would differ.
        Assert.All(Pixels([.. Enumerable.Range(0, 400).Select(i => (20 + i % 20, 40 + i / 20))]),
            pixel => Assert.Equal(new SKColor(153, 0, 102), pixel));
        Assert.Equal(Blue, shared.Color);
    }

    [Fact]
    public void ATextureIsUpright()
    {
        Add(Geometry.Quad(10), new Material(Color.White) { MainTexture = new Gradient(Red, Blue) }, new Vector3(0, 0, 10));

        // The quad covers rows 25 to 74, so these points lie just inside its top and bottom, where
        // the gradient is nearly pure.
        var pixels = Pixels((30, 26), (30, 73));
        Assert.True(pixels[0].Red > 230 && pixels[1].Blue > 230);
    }

    [Fact]
    public void TrailsAndBurstsShowAndThenPass()
    {
        var trail = Scene.Add(new Trail("Trail", new Material(Red)) { StartWidth = 2, EndWidth = 2, Time = 0.5f });
        var burst = Scene.Add(new Burst("Burst", new Material(Blue)) { Position = new(0, 0, 10), Reach = 5, StreakWidth = 1 });
        burst.Active = false;
        trail.StartAt(new Vector3(-4, 8, 10));
        trail.MoveTo(new Vector3(4, 8, 10));
        burst.Active = true;
        host.Wait(0.1);
        Assert.Equal([SKColors.Red, SKColors.Black], Pixels((30, 10), (55, 10)));
        Assert.Contains(SKColors.Blue, AllPixels());

        // Now 0.6 s have passed, beyond the trail's 0.5 s.
        host.Wait(0.5);
        Assert.Equal([SKColors.Black], AllPixels().Distinct());
    }

    Model Add(Geometry geometry, Material material, Vector3 position) =>
        Scene.Add(new Model("Model", geometry, material) { Position = position });

    SKColor[] Pixels(params (int X, int Y)[] points)
    {
        var all = AllPixels();
        // Pixels are stored row by row from the top.
        return [.. points.Select(point => all[point.Y * host.Stage.Screen.Width + point.X])];
    }

    SKColor[] AllPixels()
    {
        using var bitmap = host.Capture();
        return bitmap.Pixels;
    }
}
