/*
 * Builds the parts of the screen in one constructor and hands them out through read-only
 * properties. The ticker, feedback and badges are added to the root as components, while the rest
 * are plain objects created directly. Order matters where one part is made from another, so a new
 * part must come after those it takes.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The parts of the screen that need nothing but the realm's state, so the rules can be built on them.</summary>
public sealed class Displays
{
    public Displays(
        Stage stage, Node root, Realm realm, PaneState state, IRowTemplates templates, Settings settings, Loc loc,
        Saver saver, App app)
    {
        (Stage, Root, Realm, State) = (stage, root, realm, state);
        Titles = new Titles(realm, settings, loc);
        // The Journal initializer runs before the constructor body, so the ticker that writes the
        // entries and the profile pane created below share one journal.
        Ticker = root.AddComponent(new Ticker(stage, root, Journal));
        Feedback = root.AddComponent(new Feedback(stage, root));
        Badges = root.AddComponent(new Badges(stage, root, state));
        Rows = new RowSet(root, stage.Resources, realm.civData, templates);
        Banner = new Banner(stage, root);
        Happiness = new HappinessDisplay(root, settings);
        // Takes the labourer row out of Rows, so Rows must be assigned first; until then it is
        // null and this line would throw.
        Wonder = new WonderDisplay(root, realm, state, Rows.LabourerRow.Row);
        Trader = new TraderDisplay(stage, root, realm);
        Profile = new ProfileDisplay(root, Journal, settings, loc, saver, app);
        NameEntry = new NameEntry(root);
    }

    public Stage Stage { get; }
    public Node Root { get; }
    public Realm Realm { get; }
    public PaneState State { get; }

    public Titles Titles { get; }
    public Journal Journal { get; } = new();
    public Ticker Ticker { get; }
    public Feedback Feedback { get; }
    public Badges Badges { get; }
    public RowSet Rows { get; }
    public Banner Banner { get; }
    public HappinessDisplay Happiness { get; }
    public WonderDisplay Wonder { get; }
    public TraderDisplay Trader { get; }
    public ProfileDisplay Profile { get; }
    public NameEntry NameEntry { get; }
}
