/*
 * Builds the parts of the landscape and passes calls on to the one that does the work. PlaceLayers
 * sets the starting position, and Scroll then advances the layers and sprites by the time passed
 * and lets the slides react to a changed window height.
 */
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The landscape behind the panes: it drifts by, slides to suit each pane, and shows purchases and battles.</summary>
public sealed class Backdrop : IBackdrop
{
    /// <summary>How fast the ground drifts to the left, in canvas units a second.</summary>
    public const float ForegroundMoveSpeed = 40;

    private readonly Rng rng;
    private readonly ParallaxLayer[] layers;
    private readonly BackdropSprites sprites;

    public Backdrop(Canvas ui, Realm realm, PaneState panes, Stage stage, TaskRunner tasks)
    {
        rng = stage.Rng;
        // Farther layers drift more slowly, which gives depth: 40, 10 and 4 units a second.
        layers =
        [
            new(ui.Find("BackdropForegrounds"), ForegroundMoveSpeed),
            new(ui.Find("BackdropMiddlegrounds"), ForegroundMoveSpeed / 4),
            new(ui.Find("BackdropSkies"), ForegroundMoveSpeed / 10),
        ];
        sprites = new BackdropSprites(ui, stage);
        Slides = new BackdropSlides(ui, realm.raiding, panes, stage.Clock, tasks);
        Sounds = new RaidSounds(stage, realm.raiding, tasks);
        // Comes last because it takes the slides and sounds built just above.
        Battle = new BattleMarch(ui, realm, Slides, new BattleDust(ui, realm.raiding, stage), Sounds, stage, tasks);
    }

    public BackdropSlides Slides { get; }
    public RaidSounds Sounds { get; }
    public BattleMarch Battle { get; }

    public void PlaceLayers(bool firstLaunch)
    {
        Slides.RaiseBackdrop();
        // A first launch starts each layer at 0; otherwise each gets its own random offset between
        // minus its length and 0.
        foreach (var layer in layers)
            layer.Place(firstLaunch ? 0 : rng.Range(-layer.Length, 0));
    }

    public void Scroll(float deltaTime)
    {
        foreach (var layer in layers)
            layer.Scroll(deltaTime);
        sprites.Move(deltaTime);
        Slides.FollowWindow();
    }

    public void BackdropSlide() => Slides.BackdropSlide();

    public void HandleSprite(string Group, int Num) => sprites.HandleSprite(Group, Num);

    public void HideStructures() => sprites.Hide("structure");

    /// <summary>
    /// Clears through the battle march, not through the sprites field that HandleSprite uses.
    /// </summary>
    public void KillSprites() => Battle.KillSprites();
}
