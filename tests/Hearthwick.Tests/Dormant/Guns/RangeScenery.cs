/*
 * Builds what the gun tests look at: targets, a pistol, its settings and the display, from simple
 * shapes, plain colours and named clips. `FiringRange` places `Grounds` and `Hud` in the scene and
 * passes its gun through `Settings`, which adds the sounds. The tests rely on the exact names,
 * tags, sizes and positions here, so moving a target means changing the numbers they expect.
 */
using System.Numerics;
using Hearthwick.Dormant;
using Hearthwick.Engine;
using SkiaSharp;

namespace Hearthwick.Tests.Dormant;

/// <summary>What stands on the firing range, seen from the origin: a board ahead, a gong to its right, and sky above.</summary>
internal static class RangeScenery
{
    /// <summary>
    /// The board's layer. The other targets are given none and keep their default, so a test can
    /// treat the board apart.
    /// </summary>
    public const int TargetLayer = 8;

    /// <summary>
    /// The board's front is at z = 12 and the ground's top at y = -2. The post ends at y = -0.5,
    /// below a level shot, so that one meets the board, or the wall behind it once the board's
    /// collider is gone.
    /// </summary>
    public static Node Grounds() => new("Grounds")
    {
        Block("Ground", "Sand", Color.Hex(0x7fa650), new(400, 1, 400), at: new(0, -2.5f, 0)),
        Block("Wall", "", Color.Hex(0xa59a8a), new(30, 5, 1), at: new(0, 0.5f, 30)),
        Block("Post", "Wood", Color.Hex(0x7a5230), new(0.3f, 2, 0.3f), at: new(0, -1.5f, 12.3f)),
        Block("Crate", "Wood", Color.Hex(0xb07d45), new(1.4f), at: new(-2.4f, -1.3f, 10))
            .With(crate => crate.EulerAngles = new(0, 25, 0)),
        Block("Board", "Wood", Color.White, new(3, 3, 0.2f), at: new(0, 0, 12.1f)).With(board =>
            (board.Layer, board.SharedMaterial.MainTexture) = (TargetLayer, new Rings(0xe8d5a8, 0xc0392b, 0xffffff, 0xc0392b))),
        new Model("Gong", Geometry.Sphere(1), new Material(Color.Hex(0xe0b040)))
        {
            // The tag selects `SmallMetalSounds`, heard as "ping". At a yaw of 12 the line of
            // sight crosses z = 12 at x = 2.55, clear of the board's edge at 1.5.
            Tag = "SmallMetal",
            Collider = new SphereCollider(1),
            Position = Vector3.Transform(new Vector3(0, 0, 23), Rotations.About(Vector3.UnitY, 12)),
        },
    };

    /// <summary>
    /// A barrel is nothing but a `MuzzleFlash` child: two of them, at the same spot, make a shot of
    /// two bullets. They start disabled and are enabled by a shot.
    /// </summary>
    public static Node Pistol(int barrels)
    {
        var body = Geometry.Join(
            Geometry.Box(new(0.1f, 0.1f, 0.8f)),
            Geometry.Box(new(0.02f, 0.04f, 0.05f)).Moved(new(0, 0.07f, 0.35f)),
            Geometry.Box(new(0.09f, 0.35f, 0.16f)).Moved(new(0, -0.2f, -0.28f)));
        var flash =
            new Material(Color.White) { Shading = Shading.Additive, MainTexture = new Rings(0, 0xb04000, 0xffa020, 0xffffc0) };
        return new Node("Pistol")
        {
            new Model("Body", body, new Material(Color.Hex(0x5a6270))) { Position = new(0.6f, -0.05f, 0.2f) },
            Enumerable.Range(0, barrels).Select(_ =>
                new Model("MuzzleFlash", Geometry.Quad(0.01f), flash) { Position = new(0.6f, -0.05f, 0.65f), Enabled = false }),
        };
    }

    /// <summary>
    /// The clips come from the host's own resources, so the gun gets its sounds here and not in
    /// `RangeOptions`. The clip names are what `FiringRange.Sounds` records.
    /// </summary>
    public static GunSettings Settings(Resources resources, Gun gun)
    {
        var glow = new Material(Color.Hex(0xffd070)) { Shading = Shading.Blended };
        var hole = new Material(Color.White) { Shading = Shading.Blended, MainTexture = new Rings(0, 0x604830, 0x181008) };
        return new GunSettings
        {
            Weapons = [gun with { Fire = resources.Clip("shot"), Reload = resources.Clip("reload") }],
            Bullet = new Trail("Bullet", glow) { StartWidth = 0.04f },
            Spark = new Burst("Spark", glow),
            BulletDecal = new Model("Decal", Geometry.Quad(0.4f), hole),
            NoAmmo = resources.Clip("click"),
            WoodSounds = [resources.Clip("wood")],
            WallSounds = [resources.Clip("wall")],
            SmallMetalSounds = [resources.Clip("ping")],
        };
    }

    public static Canvas Hud()
    {
        var text = new TextStyle(48, Color.White);
        return new Canvas("GUI")
        {
            new WorldView("World"),
            new Image("GunsReloadButton ''", Color.White.Faded(0.2f)).AtTopRight(20, 20, 160, 120),
            new Label("GunsAmmoFont", text).AtTopRight(20, 20, 160, 120),
            Hint("GunsReloadHelp").AtTopRight(80, 150, 40, 80),
            Hint("GunsReloadLookDown").AtBottom(0, 300, 40, 80),
            Hint("GunsReloadShoot").AtRight(80, 0, 80, 80),
            new Node("Crosshair") { Bar("H1", 10, 3), Bar("H2", 10, 3), Bar("V1", 3, 10), Bar("V2", 3, 10) },
            ((string[])["Shadow1", "1", "Shadow2", "2"]).Select(name =>
                new Label($"GunsPointFont{name}", name.Length > 1 ? text with { Color = Color.Black } : text)
                    .AtCentre(0, 0, 200, 60)),
        };

        static Image Hint(string name) => new($"{name} ''", Color.White) { Enabled = false };

        // A level bar is placed by its left end and an upright one by its foot, so those left of
        // or below the centre need their length added to the offset.
        static Image Bar(string name, float width, float height) =>
            new Image($"GunsCrosshair{name} ''", Color.White).AtCentre(0, 0, width, height)
                .With(bar => bar.Pivot = width > height ? new(0, 0.5f) : new(0.5f, 0));
    }

    private static Model Block(string name, string tag, Color color, Vector3 size, Vector3 at) =>
        new(name, Geometry.Box(size), new Material(color)) { Tag = tag, Collider = new BoxCollider(size), Position = at };

    /// <summary>Discs within each other, the largest first, on a ground that is clear when 0.</summary>
    private sealed class Rings(uint ground, params uint[] discs) : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            canvas.Clear(Color.Hex(ground, ground == 0 ? 0 : 1).ToSkia());
            for (var i = 0; i < discs.Length; i++)
            {
                using var paint = new SKPaint { Color = Color.Hex(discs[i]).ToSkia(), IsAntialias = true };
                // Radii shrink in even steps from 0.45 of the width: three discs get 0.45, 0.3 and
                // 0.15. The largest must come first, or it would paint over the smaller ones.
                canvas.DrawCircle(size.X / 2, size.Y / 2, size.X * 0.45f * (discs.Length - i) / discs.Length, paint);
            }
        }
    }
}
