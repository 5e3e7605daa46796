using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>How far behind the front a kind of troop stands, and what share of that way it lunges.</summary>
public readonly record struct Rank(float Nearest, float Farthest, float Lunge);

/// <summary>One figure of a battle. Its rect marches to the middle; its picture keeps its place in the ranks behind it.</summary>
public sealed class BattleSprite(Node rect, Sprite yours, Sprite theirs, Rank rank, bool flies)
{
    private readonly Image figure = rect.Find<Image>("Figure");
    private float px, bouncy, fighting;

    public Node Rect => rect;
    public bool IsEnemy { get; private set; }
    public bool IsFalling { get; private set; }

    /// <summary>From 0 at the front of the field to 1 at its back.</summary>
    public float Distance { get; private set; }

    // The player's side of the field is the left one.
    private int Side => IsEnemy ? 1 : -1;

    public void Enlist(bool enemy, Rng rng)
    {
        (IsEnemy, IsFalling, fighting) = (enemy, false, 0);
        var color = enemy
            ? new Color(rng.Range(0.95f, 1), 0.7f, 0.7f)
            : new Color(rng.Range(0.9f, 1), rng.Range(0.9f, 1), rng.Range(0.9f, 1));
        (px, Distance, bouncy) = (rng.Value, rng.Value, rng.Range(0.5f, 1));

        (figure.Sprite, figure.Color) = (enemy ? theirs : yours, color.Shaded(1 - 0.15f * Distance));
        figure.LocalEulerAngles = Vector3.Zero;
        rect.SizeDelta = new Vector2(60, 68) * (1 - 0.35f * Distance) * (flies ? 1.35f : 1);
        (rect.LocalScale, rect.Alpha, rect.Active) = (new Vector3(-Side, 1, 1), 1, true);
    }

    /// <summary>
    /// Paints what the figure is drawn from before it sets off: sharp at its own size until the zoom begins, then stretched
    /// from a few stock sizes up to the zoom's, rather than painted anew once the zoom has settled.
    /// </summary>
    public void Prepare(Stage stage, float canvasScale, float zoom)
    {
        figure.Stretches = false;
        if (figure.Sprite is not { Size: { X: > 0, Y: > 0 } shape } picture)
            return;

        var box = rect.SizeDelta * Vector2.Abs(figure.LocalScale.AsVector2());
        var fitted = shape * MathF.Min(box.X / shape.X, box.Y / shape.Y);
        // A little beyond, as pixel sizes are rounded up.
        stage.Prepare(picture, fitted * canvasScale, 1, zoom * 1.05f, figure.Color, exactly: true);
    }

    public void Stretch() => figure.Stretches = true;

    public void TurnAbout() => rect.LocalScale = new Vector3(Side, 1, 1);

    /// <summary>Places the figure for the march's progress <paramref name="f"/>; true once it has reached the middle.</summary>
    public bool March(float f, float canvasWidth, float scale)
    {
        var away = Math.Clamp((canvasWidth / 2 + (1 - Distance) * 200) * (0.3f * px + 1 - f), 0, 99999);
        var nearness = 1 - 0.5f * Distance;
        var y = flies
            ? Distance * 40 - 2 + nearness * MathF.Sin(bouncy * f * 20) * 10 + (1 - Math.Clamp((f - 0.85f) * 3, 0, 1)) * 65
            : Distance * 48 - 16 * scale + MathF.Abs(nearness * MathF.Sin(bouncy * f * 80) * 5);
        rect.AnchoredPosition = new Vector2((away + scale * px * 20) * Side, y);
        return away <= 8 * scale;
    }

    /// <summary>Holds the figure in its rank, from which it charges again and again while <paramref name="engaged"/>.</summary>
    public void Brawl(bool engaged, float deltaTime)
    {
        if (IsFalling)
            return;

        if (engaged)
            fighting += deltaTime * bouncy * 2.6f;
        else
            fighting = float.Lerp(fighting, MathF.Round(fighting / MathF.PI) * MathF.PI, MathF.Min(1, 4 * deltaTime));

        var behind = float.Lerp(rank.Nearest, rank.Farthest, px) * (1 - rank.Lunge * MathF.Pow(MathF.Sin(fighting), 4));
        figure.AnchoredPosition = figure.AnchoredPosition with { X = behind * Side * rect.LocalScale.X };
    }

    public IEnumerator<Wait> KillSprite(Clock clock)
    {
        IsFalling = true;
        for (var t = 0f; t < 1 && IsFalling; t += 2 * clock.DeltaTime)
        {
            rect.Alpha = 1 - t;
            figure.LocalEulerAngles = new Vector3(0, 0, (flies ? 35 : 90) * MathF.Min(1, 1.6f * t));
            yield return Wait.Frame;
        }

        if (IsFalling)
            rect.Active = false;
    }
}
