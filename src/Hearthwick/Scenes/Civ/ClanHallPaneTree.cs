using Hearthwick.Engine;
using Hearthwick.Play;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The offer of a clan hall, and the place where the clan screens go once it is built.</summary>
public static class ClanHallPaneTree
{
    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Crew, top: 336,
        new Node("CrewBody")
        {
            new Node("CrewHost") { CrewPaneTree.Build(resources) },
            List("CrewList", Notice("CrewOffer", resources.Sprite("pane/crew"), Key("ClanHallExplanation")))
                .With(view => view.BlocksPointer = false),
        });
}
