using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>Two armies march in from either side, fight in the middle, and what is left of them walks home.</summary>
public sealed class BattleMarch
{
    private const float Pace = 0.2f;
    private const float AllArrived = 1.3f;
    private const float AllGone = -0.3f;
    private const float Zoom = 1.3f;

    private readonly Canvas TheCanvas;
    private readonly Node field;
    private readonly Realm realm;
    private readonly BackdropSlides slides;
    private readonly BattleDust dust;
    private readonly RaidSounds sounds;
    private readonly Stage stage;
    private readonly TaskRunner tasks;
    private readonly BattleSprite[] BackdropUnitSoldiers, BackdropUnitArchers, BackdropUnitKnights, BackdropUnitDragons;
    private readonly BattleSprite[] ConquestSpritesAll;
    private readonly Image[] landscape;
    private bool clashed, zoomed;

    public BattleMarch(
        Canvas ui, Realm realm, BackdropSlides slides, BattleDust dust, RaidSounds sounds, Stage stage, TaskRunner tasks)
    {
        (TheCanvas, this.realm, this.slides, this.dust) = (ui, realm, slides, dust);
        (this.sounds, this.stage, this.tasks) = (sounds, stage, tasks);
        field = ui.Find("BackdropArmies");
        // The strips of each layer share one picture, so one of each is enough.
        landscape = [.. new[] { "BackdropSkies", "BackdropMiddlegrounds", "BackdropForegrounds" }
            .Select(layer => ui.Find(layer).OfType<Image>().First())];
        BackdropUnitSoldiers = Pool("BackdropSoldier", "soldier", new Rank(14, 100, Lunge: 0.8f));
        BackdropUnitArchers = Pool("BackdropArcher", "archer", new Rank(140, 205, Lunge: 0.06f));
        BackdropUnitKnights = Pool("BackdropKnight", "knight", new Rank(50, 135, Lunge: 0.85f));
        BackdropUnitDragons = Pool("BackdropDragon", "dragon", new Rank(80, 180, Lunge: 0.5f));
        ConquestSpritesAll = [.. BackdropUnitSoldiers, .. BackdropUnitArchers, .. BackdropUnitKnights, .. BackdropUnitDragons];
    }

    public static bool SpriteIsArcher(int Index) => Index / SpriteCounts.PoolSize == 1;

    public static bool SpriteIsDragon(int Index) => Index >= 3 * SpriteCounts.PoolSize;

    public void MoveSprites(SpriteCounts counts)
    {
        Enlist(BackdropUnitSoldiers, counts.YourSoldierSprites, counts.TheirSoldierSprites);
        Enlist(BackdropUnitArchers, counts.YourArcherSprites, counts.TheirArcherSprites);
        Enlist(BackdropUnitKnights, counts.YourKnightSprites, counts.TheirKnightSprites);
        Enlist(BackdropUnitDragons, counts.YourDragonSprites, counts.TheirDragonSprites);
        foreach (var sprite in ConquestSpritesAll.OrderByDescending(sprite => sprite.Distance))
            field.Add(sprite.Rect);

        slides.ResetZoom();
        foreach (var sprite in ConquestSpritesAll)
        {
            if (sprite.Rect.Active)
                sprite.Prepare(stage, TheCanvas.ScaleFactor, Zoom);
        }
        dust.Prepare(Zoom);
        // Also where the zoom back will rest, if the zoom has settled by then: painted beside the march's light frames, not
        // beside the dear one in which the fight ends.
        var settled = slides.SettledZoom(Zoom);
        PrepareLandscape(settled);
        PrepareLandscape(slides.SettledZoom(1, from: settled));
        (clashed, zoomed) = (false, false);
        tasks.Restart(nameof(MoveSprites), March());

        // What the march sets off waits for its cue from now, so that the battle itself starts no task.
        tasks.Restart(nameof(dust.SpawnDust), RaidSounds.Cued(() => clashed, realm.raiding, dust.SpawnDust()));
        sounds.FadeInBattle(cue: () => clashed);
        slides.BackdropZoom(Zoom, cue: () => zoomed);
    }

    /// <summary>
    /// Paints the landscape sharp at the size at which a zoom will settle, before it rather than in the frame that it settles
    /// in; the zoom's own frames stretch it from the size it has now.
    /// </summary>
    public void PrepareLandscape(float zoom)
    {
        var density = zoom * TheCanvas.ScaleFactor;
        foreach (var strip in landscape)
        {
            // No stock sizes: most below least.
            if (strip.Sprite is { } picture)
                stage.Prepare(picture, strip.Size * density, least: 1, most: 0, Color.White, exactly: true);
        }
    }

    /// <summary>Fells the figures that outnumber the troops they stand for.</summary>
    public void KillSprites()
    {
        if (!realm.raiding.IsBeingFought)
            return;

        Thin(BackdropUnitSoldiers, "soldier", "esoldier");
        Thin(BackdropUnitArchers, "archer", "earcher");
        Thin(BackdropUnitKnights, "knight", "eknight");
        Thin(BackdropUnitDragons, "dragon", "edragon");
    }

    private BattleSprite[] Pool(string name, string troop, Rank rank)
    {
        var template = field.Find(name);
        var (yours, theirs) = (stage.Resources.Sprite($"unit/{troop}"), stage.Resources.Sprite($"unit/e{troop}"));
        return [.. Enumerable.Range(0, SpriteCounts.PoolSize)
            .Select(_ => new BattleSprite(template.Clone(), yours, theirs, rank, flies: troop == "dragon"))];
    }

    private void Enlist(BattleSprite[] pool, int yours, int theirs)
    {
        for (var i = 0; i < pool.Length; i++)
        {
            if (i < yours + theirs)
                pool[i].Enlist(enemy: i >= yours, stage.Rng);
            else
                pool[i].Rect.Active = false;
        }
    }

    private void Thin(BattleSprite[] pool, string yourId, string theirId)
    {
        var (yours, theirs) = ((int)realm.civData[yourId].owned, (int)realm.civData[theirId].owned);
        foreach (var sprite in pool)
        {
            var left = sprite.IsEnemy ? theirs-- : yours--;
            if (left <= 0 && sprite is { Rect.Active: true, IsFalling: false })
                tasks.Start(sprite.KillSprite(stage.Clock));
        }
    }

    private IEnumerator<Wait> March()
    {
        for (var f = 0f; realm.raiding.IsBeingFought; f += Pace * stage.Clock.DeltaTime)
        {
            // The dust, the din and the zoom are waiting on these.
            clashed |= Place(f);
            if (f > 0.8f && !zoomed)
            {
                zoomed = true;
                foreach (var sprite in ConquestSpritesAll)
                    sprite.Stretch();
            }

            yield return Wait.Frame;
        }

        // The stampede fades out by itself now.
        foreach (var sprite in ConquestSpritesAll)
            sprite.TurnAbout();
        for (var f = AllArrived; f > AllGone; f -= Pace * stage.Clock.DeltaTime)
        {
            Place(f);
            yield return Wait.Frame;
        }

        foreach (var sprite in ConquestSpritesAll)
            sprite.Rect.Active = false;
    }

    /// <summary>Places every figure; true when any stands in the middle.</summary>
    private bool Place(float f)
    {
        var (width, scale, raiding) = (TheCanvas.Width, TheCanvas.ScaleFactor, realm.raiding);
        bool anyArrived = false, anyEntering = false;
        foreach (var sprite in ConquestSpritesAll)
        {
            if (!sprite.Rect.Active)
                continue;

            var arrived = sprite.March(f, width, scale);
            sprite.Brawl(arrived && raiding.IsBeingFought, stage.Clock.DeltaTime);
            (anyArrived, anyEntering) = (anyArrived || arrived, anyEntering || !arrived);
        }

        raiding.TroopsEntering = anyEntering;
        return anyArrived;
    }
}
