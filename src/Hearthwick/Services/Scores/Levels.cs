/*
 * Stores one saved number, the experience points, and works out everything else from it on demand.
 * The cost of each level comes from a curve, and the level and progress come from summing those
 * costs from level 1 upwards. Changing the curve settings therefore moves existing players to
 * another level without touching their points.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The player's experience points and the level curve they climb.</summary>
public sealed class Levels(Saver saver, Messages messages)
{
    public const string kExperienceKey = "n3d2er2sa";

    public int kMaxLevel { get; set; } = 100;

    /// <summary>The scale of the standard curve.</summary>
    public int kFactor { get; set; } = 20;

    /// <summary>0 for the standard curve, anything else for the power curve.</summary>
    public int ExperienceFunction { get; set; }

    public int Experience() => saver.GetInt(kExperienceKey);

    public void SetExperience(int exp) => saver.Set(kExperienceKey, exp);

    public int AddExperience(int amount)
    {
        var before = Level();
        // The sum is made as a long and clamped, so a huge gain stops at the int limit instead of
        // wrapping negative.
        SetExperience(int.CreateSaturating((long)Experience() + amount));
        // A gain that crosses several levels sends one message, with the last level reached.
        if (Level() is var level && level > before)
            messages.Send("GainedLevel", level);
        return Experience();
    }

    public int ExperienceForCompletingLevel(int level)
    {
        if (ExperienceFunction != 0)
            return level < 1 ? 0 : Invariant.RoundToInt(MathF.Pow(level, 1.55f) * 150);

        // The cast keeps the fraction. With the defaults, level 2 gives b = 0.2 and (6 - 0.072) *
        // 20, rounded to 119.
        var b = (float)level / kMaxLevel * 10;
        return level switch
        {
            99 => kFactor * 10000,
            1 => kFactor * 5,
            _ => Invariant.RoundToInt((b * (b * 150) + b * (b * (b * -9))) * kFactor),
        };
    }

    public int TotalExperienceAtLevel(int level)
    {
        var total = 0;
        for (var below = 1; below < level; below++)
            total += ExperienceForCompletingLevel(below);
        return total;
    }

    public int Level()
    {
        var (points, needed) = (Experience(), 0);
        for (var level = 1; level < kMaxLevel; level++)
        {
            needed += ExperienceForCompletingLevel(level);
            // Points equal to the sum already count as the next level: 99 is level 1, 100 is level
            // 2.
            if (points < needed)
                return level;
        }

        return kMaxLevel;
    }

    /// <summary>How much of the current level is done, from 0 to 1.</summary>
    public float Progress()
    {
        var level = Level();
        float earned = Experience() - TotalExperienceAtLevel(level);
        return level == kMaxLevel ? 1 : earned / ExperienceForCompletingLevel(level);
    }
}
