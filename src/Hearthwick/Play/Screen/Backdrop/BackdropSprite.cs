/*
 * Keeps one pooled image that is placed on the meadow, carried left with the ground and hidden
 * once it has passed the exit. The constructor fixes its size and rest height for good, Show draws
 * a new place, tint and motion, and Move advances it frame by frame from those values. A hidden
 * sprite is free to be shown again.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

public enum BackdropSpriteKind
{
    Building,
    Resource,
    Person,
}

/// <summary>One picture that drifts away with the ground: a building stands, a resource hops once, a person walks.</summary>
public sealed class BackdropSprite
{
    private readonly Image image;
    private readonly BackdropSpriteKind kind;
    private readonly float restHeight;
    private float age, bounceRate, bounceHeight, startAngle, spin;

    /// <param name="distance">From 0 at the front of the meadow to 1 at its back.</param>
    public BackdropSprite(Image image, BackdropSpriteKind kind, bool mirrored, float distance)
    {
        (this.image, this.kind, restHeight) = (image, kind, 50 * distance - 16);
        // Runs from 1.5 at the front to 0.6 at the back.
        var scale = 1.5f * (1 - 0.6f * distance);
        // People are drawn facing right, and all of them walk to the left.
        image.LocalScale = new Vector3(mirrored || kind == BackdropSpriteKind.Person ? -scale : scale, scale, scale);
        image.AnchoredPosition = new Vector2(0, restHeight);
        Hide();
    }

    public bool IsShown => image.Active;

    public void Show(float panelWidth, Sprite[] people, Rng rng)
    {
        var isPerson = kind == BackdropSpriteKind.Person;
        var x = isPerson ? rng.Range(-0.6f, 0.9f) : rng.Range(-0.8f, 0.8f);
        var darkest = isPerson ? 0.85f : 0.8f;
        image.AnchoredPosition = new Vector2(x * panelWidth / 2, restHeight);
        image.Color = new Color(rng.Range(darkest, 1), rng.Range(darkest, 1), rng.Range(darkest, 1));
        image.Active = true;
        // Move's curves start from age zero, so a reused sprite sets off from its rest height
        // again.
        age = 0;

        if (isPerson)
        {
            (bounceRate, bounceHeight) = (rng.Range(8f, 20), rng.Range(3f, 5));
            image.Sprite = rng.Pick(people);
        }
        else
        {
            // As restHeight + 16 is 50 * distance, this comes to 15 * (1 - distance) + 1: a hop of
            // 16 at the front and 1 at the back.
            bounceHeight = ((restHeight + 16) / -50 + 1) * 15 + 1;
            (startAngle, spin) = (rng.Range(-50, 50), rng.Range(-100f, 100));
        }
    }

    public void Hide() => image.Active = false;

    public void Move(float deltaTime, float exit)
    {
        var position = image.AnchoredPosition;
        if (position.X <= exit)
        {
            Hide();
            return;
        }

        age += deltaTime;
        position.X -= Backdrop.ForegroundMoveSpeed * deltaTime;
        if (kind == BackdropSpriteKind.Person)
        {
            // Tied to the step rate, so quicker steps also cover more ground: 56 to 140 units a
            // second beyond the ground's own speed.
            position.X -= 7 * bounceRate * deltaTime;
            position.Y = restHeight + MathF.Abs(MathF.Sin(age * bounceRate)) * bounceHeight;
        }
        else if (kind == BackdropSpriteKind.Resource && position.Y >= restHeight)
        {
            // The sine turns negative after pi / 15, about 0.21 seconds. That frame leaves the
            // picture below its rest height, so the test above fails from then on and ends both
            // hop and spin.
            position.Y = restHeight + MathF.Sin(age * 15) * bounceHeight;
            image.LocalEulerAngles = new Vector3(0, 0, startAngle + age * spin);
        }

        image.AnchoredPosition = position;
    }
}
