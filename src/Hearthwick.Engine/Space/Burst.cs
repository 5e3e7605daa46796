using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Streaks that fly out around the node's own +z and fade, once each time the node is activated.</summary>
public sealed class Burst(string name, Material material) : Renderer(name, material)
{
    // Steps of this angle never line up, so the streaks look scattered without drawing on the game's random numbers.
    const float GoldenAngle = 137.5f;

    public int Streaks { get; init; } = 12;
    public float Duration { get; init; } = 0.3f;
    public float Reach { get; init; } = 1;
    public float StreakWidth { get; init; } = 0.05f;

    internal override void Submit(CameraPass pass)
    {
        var age = (float)((Stage!.Clock.Time - AnimationStart) / Duration);
        if (age >= 1) return;
        var origin = Position;
        for (var i = 0; i < Streaks; i++)
        {
            var lean = Rotations.About(Vector3.UnitZ, i * GoldenAngle) * Rotations.About(Vector3.UnitX, 20 + 60f * i / Streaks);
            var flight = this.ToWorldAxes(Vector3.Transform(Vector3.UnitZ, lean)) * Reach;
            var (tail, head) = (origin + flight * age * age, origin + flight * MathF.Sqrt(age));
            pass.AddRibbon(tail, 0, head, StreakWidth, SharedMaterial, 1 - age);
        }
    }
}
