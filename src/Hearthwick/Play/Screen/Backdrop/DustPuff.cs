/*
 * Animates one reusable puff by its age in seconds: Raise sets it to zero with a random place,
 * size and drift, and Drift advances it each frame until it reaches 1 and the rect is switched
 * off.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>A puff of battle dust, which swells, turns and fades within a second.</summary>
public sealed class DustPuff(Node rect)
{
    private Vector2 drift;
    /// <summary>
    /// Starting at 1 keeps a puff settled until its first Raise.
    /// </summary>
    private float age = 1, size, angle, spin;

    public void Raise(Rng rng)
    {
        rect.AnchoredPosition = new Vector2(rng.Range(-1, 0.5f) * 30, rng.Range(-1f, 1) * 20 + 54);
        drift = new Vector2(rng.Range(-4f, 4), rng.Range(-1f, 2));
        (age, size, angle, spin) = (0, rng.Range(1, 1.25f), rng.Range(0f, 360), rng.Range(-1f, 1));
    }

    /// <summary>False once it has settled.</summary>
    public bool Drift(float deltaTime)
    {
        rect.Active = age < 1;
        if (!rect.Active)
            return false;

        angle += spin * deltaTime * 200 * (1 - age);
        rect.LocalScale = new Vector3((age + 0.2f) * size);
        // Full by 0.125, held until 0.5, then down to nothing at 1; at 0.75 it is 0.5.
        rect.Alpha = age < 0.5f ? MathF.Min(8 * age, 1) : 2 - 2 * age;
        rect.AnchoredPosition += drift * deltaTime * 80 * age;
        rect.LocalEulerAngles = new Vector3(0, 0, angle);
        age += deltaTime;
        return true;
    }
}
