using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The cloud that billows where the armies meet.</summary>
public sealed class BattleDust(Node ui, RaidingClass raiding, Stage stage)
{
    private const int PoolSize = 30;

    private readonly DustPuff[] BackdropDustRects = Pool(ui.Find("BackdropDust"));
    private int BackdropDustIndex;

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
