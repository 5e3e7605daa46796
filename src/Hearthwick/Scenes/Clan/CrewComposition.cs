/*
 * Builds the objects behind the clan pane and the tower's tab and connects them. AddCrewMenus
 * makes the views first, then the classes that act on them, and last the ClanHall that it returns;
 * each constructor takes what was made before it. Events are joined at the end, when both sides
 * exist. The trees with CrewHost and TowerMenu must already be in the ui, since both are looked up
 * there by name. One CrewServer serves the client, the rankings, the chat and the tower's
 * delivery.
 */
using Hearthwick.Crews;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Services;

namespace Hearthwick.Scenes;

/// <summary>Puts the clan client together over the clan pane and the tower's tab.</summary>
internal sealed class CrewComposition(Node ui, Foundation app, Menus menus, MenuServices services, Realm realm, Herald herald)
{
    private readonly Sprite[] CrewIcons = app.Stage.Resources.Sprites("badge/");
    private readonly CrewServer server = new(app.Server, app.Saver, services.User, realm);

    public ClanHall AddCrewMenus(PaneState paneState, Currency currency, IFeedback feedback, IResourceDisplay resources)
    {
        var (pane, tasks) = (ui.Find("CrewHost"), menus.Tasks);
        var counters = new CrewCounters();
        var name = new CrewName(server, app.Saver);
        var membership = new Membership(realm, app.Saver, services.Scores, counters, name);

        var views = new CrewViews(pane);
        var joinList = new JoinList(pane, CrewIcons, views, app.Loc, tasks);
        var createForm = new CreateForm(pane, CrewIcons, membership);
        var myCrew = new MyCrewView(pane, CrewIcons, membership, herald, tasks);
        var kickMenu = new KickMenu(pane);
        var boards = new BoardsView(pane, CrewIcons, membership, counters);
        var chatView = new ChatView(pane);

        // The client, the rankings and the tower's delivery share this one object, so it has to be
        // made before them and after the views and membership that it takes.
        var errors = new CrewErrors(views, membership, counters, herald);
        var client = new CrewClient(server, membership, name, counters, errors, herald, tasks, views, joinList, myCrew, kickMenu);
        var rankings = new CrewRankings(server, counters, errors, tasks, views, boards);
        var chat = new CrewChat(server, membership, counters, app.Tunes, herald, app.Log, tasks, views, chatView);
        var invites = new CrewInvites(app.Saver, app.App, app.Loc, services.Sharing, services.StoreLinks);

        var tabs = new CrewTabs(pane, views, createForm, rankings, chat);
        var actions = new CrewActions(pane, membership, client, invites, herald);
        var tower = AddTower(new TowerGoals(app.Saver, app.Tunes, currency, paneState, herald), errors, feedback, resources);
        var hall = new ClanHall(membership, counters, client, views, tabs, createForm, myCrew, kickMenu, actions, boards, tower);

        joinList.SearchRequested += client.SearchCrew;
        joinList.JoinRequested += client.JoinCrew;
        createForm.CreateRequested += client.CrewCreate;
        kickMenu.KickRequested += client.CrewKick;
        chatView.SendRequested += chat.CrewSendMessage;
        // The hall takes the client in its constructor, so the client can't take the hall in its
        // own; this event is the way back.
        client.FoundInCrew += hall.InCrew;
        // Handlers run in the order they are added, so when membership ends the chat forgets
        // before the rankings do.
        membership.Ended += chat.Forget;
        membership.Ended += rankings.Forget;
        return hall;
    }

    /// <summary>
    /// The panel comes first because delivery and tower both take it. Press and release go to the
    /// panel, the click to the tower. The panel is what the caller gets; the CrewTower is reached
    /// through the button's event.
    /// </summary>
    private TowerPanel AddTower(TowerGoals goals, CrewErrors errors, IFeedback feedback, IResourceDisplay resources)
    {
        var panel = new TowerPanel(ui.Find("TowerMenu"), CrewIcons, app.Saver, realm.civData["stone"], goals);
        var delivery = new TowerDelivery(server, app.Saver, menus.Loading, errors, herald, menus.Tasks, panel);
        var tower = new CrewTower(realm.civData, app.Saver, app.Tunes, app.Stage.Rng, feedback, resources, panel, delivery);
        panel.TowerButton.PointerDown += panel.TowerDown;
        panel.TowerButton.PointerUp += panel.TowerUp;
        panel.TowerButton.Clicked += tower.TowerBuild;
        return panel;
    }
}
