using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The cloud that billows where the armies meet.</summary>
public sealed class BattleDust(Node ui, RaidingClass raiding, Stage stage, TaskRunner tasks)
{
    private const int PoolSize = 30;

    private readonly Node[] BackdropDustRects = Pool(ui.Find("BackdropDust"));
    private readonly Rng rng = stage.Rng;
    private int BackdropDustIndex;

    public IEnumerator<Wait> SpawnDust()
    {
        while (raiding.IsBeingFought)
        {
            yield return Wait.Seconds(rng.Range(0.1f, 0.3f));
            tasks.Start(MoveDust(BackdropDustIndex));
            BackdropDustIndex = (BackdropDustIndex + 1) % PoolSize;
        }
    }

    private static Node[] Pool(Node template) => [.. Enumerable.Range(0, PoolSize).Select(_ => template.Clone())];

    private IEnumerator<Wait> MoveDust(int Index)
    {
        var puff = BackdropDustRects[Index];
        puff.Active = true;
        puff.AnchoredPosition = new Vector2(rng.Range(-1, 0.5f) * 30, rng.Range(-1f, 1) * 20 + 54);
        var drift = new Vector2(rng.Range(-4f, 4), rng.Range(-1f, 2));
        var (size, angle, spin) = (rng.Range(1, 1.25f), rng.Range(0f, 360), rng.Range(-1f, 1));

        for (var t = 0f; t < 1; t += stage.Clock.DeltaTime)
        {
            var dt = stage.Clock.DeltaTime;
            angle += spin * dt * 200 * (1 - t);
            puff.LocalScale = new Vector3((t + 0.2f) * size);
            puff.Alpha = t < 0.5f ? MathF.Min(8 * t, 1) : 2 - 2 * t;
            puff.AnchoredPosition += drift * dt * 80 * t;
            puff.LocalEulerAngles = new Vector3(0, 0, angle);
            yield return Wait.Frame;
        }

        puff.Active = false;
    }
}
