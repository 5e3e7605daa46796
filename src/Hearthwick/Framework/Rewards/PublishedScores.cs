/*
 * Registers two message handlers that split a report at the plus sign and pass its id and number
 * on to the menu services. A report whose number cannot be read is logged and dropped.
 */
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>Takes a publisher's reports of the form "id+number" to the leaderboards and achievements.</summary>
public sealed class PublishedScores(IMenuServices services, ILogger log)
{
    public void ListenTo(Messages messages)
    {
        // The method names double as the message names, so renaming a handler changes what a
        // sender must use.
        messages.Register<string>(nameof(PublishingHighScore), PublishingHighScore);
        messages.Register<string>(nameof(PublishingAchievement), PublishingAchievement);
    }

    private void PublishingHighScore(string BoardAndScore)
    {
        var pieces = BoardAndScore.Split('+');
        // "wood+120" reports 120 for "wood". A report without a plus sign yields null here instead
        // of throwing, and pieces after the second are ignored.
        if (Invariant.TryInt(pieces.ElementAtOrDefault(1), out var score))
            services.HighScore(pieces[0], score);
        else
            log.LogError("Couldn't report {Board} high score because supplied value is not a float", pieces[0]);
    }

    private void PublishingAchievement(string AchievementAndScore)
    {
        var pieces = AchievementAndScore.Split('+');
        if (Invariant.TryFloat(pieces.ElementAtOrDefault(1), out var progress))
            services.Achievement(pieces[0], progress);
        else
            log.LogError("Couldn't report {Achievement} achievement because supplied value is not a float", pieces[0]);
    }
}
