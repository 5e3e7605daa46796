using Hearthwick.Engine;

namespace Hearthwick.Tests.Crews;

/// <summary>What a player does on the clan pane, by the buttons a person would press.</summary>
internal static class ClanPlay
{
    public const string MyClanTab = "CrewInCategoryTabs0";
    public const string ConquestTab = "CrewInCategoryTabs1";
    public const string CareerTab = "CrewInCategoryTabs2";
    public const string ChatTab = "CrewInCategoryTabs3";
    public const string TowerBoardTab = "CrewInCategoryTabs4";

    /// <summary>Owns the clan hall and the piety for one clan, and is looking at the clan pane.</summary>
    public static Player Ruler(string name = "Aldric", PlayerOptions? options = null)
    {
        options ??= new PlayerOptions();
        var player = Player.WithRealm(
            options with { Stored = (saver => saver.Set("RulerName", name)) + options.Stored },
            ("crew", 1), ("masonry", 1), ("piety", 100), ("stonestock", 20), ("stone", 1000));
        player.Press("CrewPaneButton");
        return player;
    }

    /// <summary>Has just founded "Oak Wardens".</summary>
    public static Player Lord(PlayerOptions? options = null)
    {
        var player = Ruler(options: options);
        player.FillInForm();
        player.Press("CrewCreateButton");
        return player;
    }

    extension(Player player)
    {
        public string InviteCode => player.Saver.Get("CrewInviteCode");

        public string RulerTitle => player.Scene.Ui.Find<Label>("TapBannerRuler").Text;

        /// <summary>Taps, and lets the requests that follow from it finish.</summary>
        public void Press(string button)
        {
            player.Tap(button);
            player.Wait(0.1);
        }

        public bool CanPress(string button) => player.Find<Button>(button).Interactable;

        public void Retype(string field, string text)
        {
            player.Tap(field);
            player.Host.Press(Key.SelectAll);
            player.Host.Type(text);
        }

        public string Typed(string field) => player.Find<TextField>(field).Text;

        public string[] Texts(string label) => [.. player.Host.Visible(label).OfType<Label>().Select(shown => shown.ShownText)];

        /// <summary>Reads the popup and closes it.</summary>
        public string TakePopup()
        {
            var text = player.PopupText;
            player.ClosePopups();
            return text;
        }

        public int Sent(string script) =>
            player.Host.Network.Calls.Count(call => call.Url.EndsWith(script, StringComparison.Ordinal));

        /// <summary>From now on the script gives this reply; null fails the connection.</summary>
        public void Script(string script, string? reply) => player.Host.Network.Intercept = call =>
            !call.Url.EndsWith(script, StringComparison.Ordinal) ? null
            : reply is null ? WebReply.Failed("Down") : new WebReply(reply);

        public void Unscript() => player.Host.Network.Intercept = null;

        /// <summary>Leaves the clan pane and comes back, by default late enough for a new check.</summary>
        public void Revisit(int afterSeconds = 60)
        {
            player.Tap("TapPaneButton");
            player.Tick(afterSeconds);
            player.ClosePopups();
            player.Press("CrewPaneButton");
        }

        public void FillInForm(string name = "Oak Wardens", string tag = "oak")
        {
            player.Tap("CrewOutCategoryTabs1");
            player.Type("CreateCrewName", name);
            player.Type("CreateCrewTag", tag);
        }

        public void Search(string code)
        {
            player.Retype("CrewSearchInput", code);
            player.Press("CrewSearchButton");
        }

        public void JoinFirst() => player.Press("CrewJoinRow0/PurchaseButtonPositive");

        public void Leave()
        {
            player.Tap("MyCrewLeaveButton");
            player.Answer(true);
            player.Wait(0.1);
        }

        public void Say(string message)
        {
            player.Retype("CrewChatInput", message);
            player.Press("CrewChatSendButton");
        }

        public void OpenTower()
        {
            player.Tap("BuildingsPaneButton");
            player.Wait(1);
            player.Tap("BuildingsCategoryTabs5");
            player.ClosePopups();
        }

        /// <summary>Lays the last stone of a story.</summary>
        public void FinishStory()
        {
            player.Saver.Set("TowerProgress", 99.999f);
            player.Press("TowerButton");
        }
    }
}
