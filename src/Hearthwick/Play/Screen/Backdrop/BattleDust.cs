using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The cloud that billows where the armies meet.</summary>
public sealed class BattleDust(Canvas ui, RaidingClass raiding, Stage stage)
{
    private const int PoolSize = 30;

    // A puff swells from a fifth of its size to one and a half times it, and the battle's zoom adds to that.
    private const float Smallest = 0.2f, Largest = 1.5f;

    private readonly Image template = ui.Find<Image>("Puff");
    private readonly DustPuff[] BackdropDustRects = Pool(ui.Find("BackdropDust"));
    private int BackdropDustIndex;

    /// <summary>Paints the dust at the sizes it will pass through, before the battle rather than in it.</summary>
    public void Prepare(float zoom)
    {
        if (template.Sprite is not { Size: var shape and { X: > 0, Y: > 0 } } picture)
            return;

        var fitted = shape * MathF.Min(template.Width / shape.X, template.Height / shape.Y);
        // A little beyond the largest, as pixel sizes are rounded up.
        stage.Prepare(picture, fitted * ui.ScaleFactor, Smallest, Largest * zoom * 1.05f, template.Color);
    }

    // One task moves all the puffs, so that a new one allocates nothing.
    public IEnumerator<Wait> SpawnDust()
    {
        var untilNext = NextPause();
        while (MoveDust() || raiding.IsBeingFought)
        {
            untilNext -= stage.Clock.DeltaTime;
            if (untilNext <= 0 && raiding.IsBeingFought)
            {
                BackdropDustRects[BackdropDustIndex].Raise(stage.Rng);
                BackdropDustIndex = (BackdropDustIndex + 1) % PoolSize;
                untilNext = NextPause();
            }

            yield return Wait.Frame;
        }
    }

    private static DustPuff[] Pool(Node template) =>
        [.. Enumerable.Range(0, PoolSize).Select(_ => new DustPuff(template.Clone()))];

    private float NextPause() => stage.Rng.Range(0.1f, 0.3f);

    /// <summary>True while any puff is in the air.</summary>
    private bool MoveDust()
    {
        var any = false;
        foreach (var puff in BackdropDustRects)
            any |= puff.Drift(stage.Clock.DeltaTime);
        return any;
    }
}
