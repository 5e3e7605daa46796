using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A change to how a node is drawn. It moves nothing in the tree, so layout and clicks are unaffected.</summary>
public readonly record struct Pose(float Scale = 1, float Degrees = 0, float Alpha = 1, Vector2 Offset = default)
{
    public static Pose Rest => new(Scale: 1);
}

/// <summary>A pose for each moment from 0 to 1 of a duration in seconds.</summary>
public sealed record Animation(float Duration, Func<float, Pose> PoseAt, bool Loops = false)
{
    /// <summary>Grows into view with a small overshoot.</summary>
    public static Animation PopIn { get; } = new(0.22f, t =>
        new Pose(Scale: 1 + 0.2f * (2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2)), Alpha: MathF.Min(1, 3 * t)));

    public static Animation FadeIn { get; } = new(0.15f, t => new Pose(Alpha: t));
    public static Animation Spin { get; } = new(1.2f, t => new Pose(Degrees: -360 * t), Loops: true);

    internal Pose At(double time, double start)
    {
        if (Loops) return PoseAt((float)(time / Duration % 1));
        return time - start < Duration ? PoseAt((float)((time - start) / Duration)) : Pose.Rest;
    }
}
