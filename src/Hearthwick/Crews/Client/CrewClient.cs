/*
 * Sends the clan requests and turns each reply into the next view. CheckCrew is the way in: it
 * finds the player's clan or, on "-1", ends the membership and lists the open clans. Replies that
 * hold a clan record go to Enter, which stores it through Membership and raises FoundInCrew. Most
 * requests pass through Ask, which treats a missing reply as a connection error; kicks and motto
 * changes go straight to the server and handle that case themselves.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Protocol;

namespace Hearthwick.Crews;

/// <summary>The requests that find, join, found, run and leave a clan, and what each reply leads to.</summary>
public sealed class CrewClient(
    CrewServer server, Membership membership, CrewName name, CrewCounters counters, CrewErrors errors, Herald herald,
    TaskRunner tasks, CrewViews views, JoinList joinList, MyCrewView myCrew, KickMenu kickMenu)
{
    private bool kicking;
    /// <summary>
    /// The latest TellName task. A check starts another only when this is null or done.
    /// </summary>
    private TimedTask? naming;

    /// <summary>A clan record was accepted.</summary>
    public event Action? FoundInCrew;

    private Requests Requests => server.Requests;

    public void GainedCrewUpgrade() => CheckCrew();

    public void CheckCrew()
    {
        if (!membership.HasClanHall)
        {
            views.HideAll();
            return;
        }

        // Until the counter reaches its interval or is expired, nothing is sent and the views stay
        // as they are.
        if (counters.TakeCheck())
            AskCheck();
    }

    private void AskCheck() => Ask(Requests.CrewCheck(), reply =>
    {
        if (reply != "-1")
        {
            // The code is shown only when the record cannot be parsed: an unreadable "00" gives
            // "A2", and unreadable text of another kind gives "1".
            Enter(reply, errorCode: reply switch { "0" => "A1", "00" => "A2", "-2" => "A3", _ => "1" });
            if (!membership.YourCrew.IsBlank && !name.IsTold && naming is not { IsDone: false })
                naming = tasks.Start(TellName());
            return;
        }

        membership.End();
        CrewUnfilled();
    });

    // The roster shows as it was until the server has the new name, then once more with it.
    private IEnumerator<Wait> TellName()
    {
        var telling = tasks.Start(name.Tell(membership.YourCrew, membership.SelfIndex));
        yield return Wait.For(telling);
        // Calls AskCheck directly, because the counter that the last check reset could hold
        // CheckCrew back. With the name told, the new reply starts no further TellName.
        if (name.IsTold)
            AskCheck();
    }

    public void CrewUnfilled() => Ask(Requests.CrewUnfilled(), reply =>
    {
        if (CrewReplies.ParseUnfilled(reply) is { } crews)
            joinList.ShowOpenCrews(crews);
        else
            errors.CrewFormatError("0");
    });

    public void SearchCrew() => Ask(Requests.CrewSearch(joinList.SearchCode), reply =>
    {
        if (reply == "0")
        {
            // Falls back to the list already fetched, without another request.
            herald.Popups.Popup(herald.L("NoCode"));
            joinList.ListJoinableCrews(joinList.UnfilledCrews, IsSearchResult: false);
        }
        else if (CrewReplies.ParseUnfilled(reply) is { } crews)
        {
            joinList.ListJoinableCrews(crews, IsSearchResult: true);
        }
        else
        {
            errors.CrewFormatError("2");
        }
    });

    public void JoinCrew(int Index)
    {
        // Must come before the reply: it clears the listed name, so FindSelf looks for the player
        // afresh in the new clan's record.
        name.Sending();
        Ask(Requests.CrewJoin(server.PlayerName, server.CivName, joinList.ListedCrews[Index].ID, joinList.SearchCode), reply =>
        {
            if (reply != "-2")
            {
                Enter(reply, errorCode: reply == "-1" ? "3" : "4");
                return;
            }

            herald.Popups.Popup("This clan is full");
            views.ShowOutMenu();
        });
    }

    public void CrewCreate(Crew crew)
    {
        // Noted before sending, so that the debt stands when the record is accepted. A lost or
        // unreadable reply clears it again through CrewErrors, and nothing is charged.
        membership.NeedToSubtractCost = true;
        name.Sending();
        Ask(Requests.CrewCreate(server.PlayerName, server.CivName, crew.Name, crew.Tag, crew.Icon, crew.Motto, crew.IsPrivate),
            reply => Enter(reply, errorCode: "5"));
    }

    /// <summary>
    /// Whatever the reply says, its arrival ends the membership here. Expiring the counter then
    /// lets CheckCrew ask at once.
    /// </summary>
    public void CrewLeave() => Ask(Requests.CrewLeave(), _ =>
    {
        membership.Leave();
        counters.ExpireCheck();
        CheckCrew();
    });

    public void CrewKick(int Index)
    {
        // The menu stays up meanwhile, and a double click must not send a namesake after the member.
        if (kicking)
            return;

        kicking = true;
        // Index must be a row of the current roster, since the member's name is looked up as the
        // request is made.
        tasks.Start(server.Ask(Requests.CrewKick(membership.CrewID, membership.YourCrew.Members[Index].Name), reply =>
        {
            // Cleared before the reply is examined, so a lost or refused kick can be tried again.
            kicking = false;
            kickMenu.HideKick();
            switch (reply)
            {
                case null: errors.CrewConnectionError(); break;
                case "-1": herald.Popups.Popup("You are not the admin of this clan."); break;
                case "-2": herald.Popups.Popup("Could not find player with that name in your clan."); break;
                default: Enter(reply, errorCode: "6"); break;
            }
        }));
    }

    /// <summary>The motto shows once the server has stored it. Otherwise the player is told, and <paramref name="done"/> hears false.</summary>
    public void CrewMottoSubmit(string motto, Action<bool> done) =>
        tasks.Start(server.Ask(Requests.CrewMotto(membership.CrewID, motto), reply =>
        {
            bool saved = reply == "1";
            if (saved)
            {
                membership.SetMotto(motto);
                myCrew.MyCrewShowMotto();
            }
            else
            {
                herald.Popups.Popup(herald.L("MottoNotSaved"));
            }
            // Runs after the motto or the popup is shown; a missing reply counts as not saved.
            done(saved);
        }));

    /// <summary>Shows only the wheel until the reply is in.</summary>
    private void Ask(ScriptRequest request, Action<string> replied)
    {
        views.ShowWheel();
        tasks.Start(server.Ask(request, reply =>
        {
            if (reply is null)
                errors.CrewConnectionError();
            else
                replied(reply);
        }));
    }

    private void Enter(string record, string errorCode)
    {
        if (membership.ParseYourCrew(record))
            FoundInCrew?.Invoke();
        else
            errors.CrewFormatError(errorCode);
    }
}
