using Hearthwick.Content;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The journal's chain of goals. It only moves forward, and exists only in English.</summary>
public sealed class Goals(CivData civData, Herald herald, IProfileDisplay display, IBadges badges, Saver saver)
{
    private const string GoalKey = "CurrentGoal";

    public int CurrentGoal { get; private set; }

    /// <summary>What the journal's goal panel says.</summary>
    public string GoalText { get; private set; } = "";

    /// <summary>Takes up the stored goal.</summary>
    public void Resume()
    {
        display.ShowGoalPanel(false);
        CurrentGoal = saver.GetInt(GoalKey);
        AdvanceGoal(CurrentGoal);
    }

    /// <summary>Moves to the first goal from <paramref name="Goal"/> on that is not met yet.</summary>
    public void AdvanceGoal(int Goal)
    {
        if (!herald.IsEnglish || Goal < CurrentGoal)
            return;

        CurrentGoal = Goal;
        while (GoalChain.Steps.TryGetValue(CurrentGoal, out var step))
        {
            if (!IsMet(step))
            {
                Present(step);
                break;
            }

            CurrentGoal++;
        }

        display.ShowGoalPanel(CurrentGoal != GoalChain.Done);
        if (saver.GetInt(GoalKey) == GoalChain.Done)
            return;

        saver.Set(GoalKey, CurrentGoal);
        saver.Save();
    }

    /// <summary>Puts a text in the goal panel until the chain next moves or is shown again.</summary>
    public void Show(string text)
    {
        GoalText = text;
        display.ShowGoalPanel(true);
        display.ShowGoalText(text);
    }

    private bool IsMet(Goal step) => step.MetByClan ? saver.GetInt("CrewID") != 0 : step.MetBy is { } id && civData.Owns(id);

    private void Present(Goal step)
    {
        if (step.Text is not null)
            Show(step.Text);

        var seenKey = CurrentGoal == GoalChain.Dragon ? "SeenDragonPopup" : $"SeenCG{CurrentGoal}";
        if (step.Hint is null || saver.GetBoolean(seenKey))
            return;

        saver.Set(seenKey, true);
        if (CurrentGoal == GoalChain.Dragon)
            herald.Popups.Popup(step.Hint);
        else
            herald.Hint(step.Hint);
        if (step.Badge is not null)
            badges.Show(step.Badge);
    }
}
