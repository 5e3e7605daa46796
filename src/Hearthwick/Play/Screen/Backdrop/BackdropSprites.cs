/*
 * Builds one fixed pool of sprites for each template's tag and reuses them from then on.
 * HandleSprite shows hidden sprites of a group, Move carries the shown ones until they hide
 * themselves at the exit, and Hide clears a group at once. The dictionary and the flat array hold
 * the same sprites, one for lookup by tag and the other for the pass over all of them.
 */
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The pools of buildings, goods and people that purchases and taps set down on the landscape.</summary>
public sealed class BackdropSprites
{
    private readonly Canvas canvas;
    private readonly Node BackdropSpritePanel;
    private readonly Rng rng;
    private readonly Sprite[] BackdropUnitSprites;
    private readonly Dictionary<string, BackdropSprite[]> BuildingAndResourceSpriteDictionary = [];
    private readonly BackdropSprite[] BuildingAndResourceSpritesAll;

    public BackdropSprites(Canvas ui, Stage stage)
    {
        (canvas, rng) = (ui, stage.Rng);
        BackdropSpritePanel = ui.Find("BackdropSpritePanel");
        BackdropUnitSprites = stage.Resources.Sprites("scene/villager");
        foreach (var template in BackdropSpritePanel.OfType<Image>().ToArray())
            BuildingAndResourceSpriteDictionary[template.Tag] = Pool(template);

        BuildingAndResourceSpritesAll = [.. BuildingAndResourceSpriteDictionary.Values.SelectMany(pool => pool)];
        // Needs the pools built first, as a sprite's constructor sets its height. Greater heights
        // belong to greater distances, so the farthest come first.
        BackdropSpritePanel.SortChildren((a, b) => b.AnchoredPosition.Y.CompareTo(a.AnchoredPosition.Y));
    }

    public void HandleSprite(string Group, int Num)
    {
        // Large numbers are damped: 4 shows 4, 5 shows 7, 19 shows 14, and 20 or more shows 15.
        // Zero or less shows none.
        var left = Num switch { <= 4 => Num, < 20 => Num / 2 + 5, _ => 15 };
        foreach (var sprite in BuildingAndResourceSpriteDictionary.GetValueOrDefault(Group, []))
        {
            // The order of the tests matters: only a hidden sprite uses up the count. When too few
            // are hidden, the rest of the count is dropped.
            if (!sprite.IsShown && left-- > 0)
                sprite.Show(BackdropSpritePanel.Width, BackdropUnitSprites, rng);
        }
    }

    public void Hide(string group)
    {
        // The group must be a template's tag: an unknown one throws here, while HandleSprite
        // passes over it.
        foreach (var sprite in BuildingAndResourceSpriteDictionary[group])
            sprite.Hide();
    }

    public void Move(float deltaTime)
    {
        // Never nearer than the canvas's own edge, or in a small window things would vanish in plain view.
        var exit = -(100 + BackdropSpritePanel.Width / 2) * MathF.Max(1, canvas.ScaleFactor);
        foreach (var sprite in BuildingAndResourceSpritesAll)
        {
            if (sprite.IsShown)
                sprite.Move(deltaTime, exit);
        }
    }

    private BackdropSprite[] Pool(Image template)
    {
        var (kind, count) = template.Tag switch
        {
            "unemployed" => (BackdropSpriteKind.Person, 40),
            "food" or "wood" or "stone" => (BackdropSpriteKind.Resource, 40),
            "structure" => (BackdropSpriteKind.Building, 40),
            _ => (BackdropSpriteKind.Building, 30),
        };
        // The template itself serves as the first sprite, hence one clone fewer than the count.
        Image[] images = [template, .. Enumerable.Range(1, count - 1).Select(_ => template.Clone())];
        return [.. images.Select(image => new BackdropSprite(image, kind, mirrored: rng.Value < 0.5f, distance: rng.Value))];
    }
}
