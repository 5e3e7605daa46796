namespace Hearthwick.Server;

/// <summary>
/// Moves the world on by days and weeks. Nothing runs on a timer: the first request of a day plays out what has passed, so a
/// server that was switched off catches up the same way. Weeks begin on Monday at 00:00 UTC.
/// </summary>
sealed class Calendar(Database database, TimeProvider time, ServerOptions options)
{
    const int SecondsPerDay = 86_400;

    // Day 0, the first of January 1970, was a Thursday.
    const int DaysFromMonday = 3;

    volatile int playedDay = int.MinValue;

    /// <summary>Never 0, which games take to mean that there is no conquest. It stands still if the clock is set back.</summary>
    public int Week => WeekOf(playedDay);

    public int SecondsLeftInWeek =>
        (int)Math.Clamp((long)FirstDayOf(Week + 1) * SecondsPerDay - time.GetUtcNow().ToUnixTimeSeconds(), 0, int.MaxValue);

    public async ValueTask CatchUpAsync()
    {
        var now = time.GetUtcNow();
        int today = (int)(now.ToUnixTimeSeconds() / SecondsPerDay);
        if (today > playedDay)
            playedDay = await database.WriteAsync(db => PlayUntil(db, today, now)).ConfigureAwait(false);
    }

    int PlayUntil(SqliteConnection db, int today, DateTimeOffset now)
    {
        if (db.ExecuteScalar<int?>("SELECT Day FROM Calendar") is not { } day)
        {
            if (options.Rivals)
                Rivals.Settle(db, now);
            day = FirstDayOf(WeekOf(today)) - 1;
            db.Execute("INSERT INTO Calendar (Day) VALUES (@day)", new { day });
        }
        else if (WeekOf(today) > WeekOf(day))
        {
            // Whole weeks in between had no players in them, so there is nobody to pay for those.
            Rivals.Raid(db, days: FirstDayOf(WeekOf(day) + 1) - 1 - day);
            Conquest.End(db, options.ConquestPrize);
            day = FirstDayOf(WeekOf(today)) - 1;
        }

        if (today <= day)
            return day;

        Rivals.Raid(db, days: today - day);
        db.Execute("UPDATE Calendar SET Day = @today", new { today });
        return today;
    }

    static int WeekOf(int day) => (day + DaysFromMonday) / 7 + 1;

    static int FirstDayOf(int week) => (week - 1) * 7 - DaysFromMonday;
}
