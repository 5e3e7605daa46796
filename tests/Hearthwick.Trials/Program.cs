/*
 * Runs the named trials one after another, or all of them when none is named. The exit code is 0
 * when none failed, 1 when any did and 2 for an unknown name.
 */
using Hearthwick.Trials;

// Each trial with its short and its long size.
Dictionary<string, Func<bool, Task>> trials = new()
{
    ["window"] = _ => WindowTrial.Run(),
    ["kills"] = isLong => KillTrial.Run(isLong ? 200 : 8),
    ["disk"] = _ => DiskTrial.Run(),
    ["stores"] = isLong => Task.Run(() => StoreTrial.Run(isLong ? 100_000 : 3_000)),
    ["replies"] = isLong => Task.Run(() => ReplyTrial.Run(isLong ? 100_000 : 2_000)),
    ["days"] = isLong => SoakTrial.Run(TimeSpan.FromHours(isLong ? 7 * 24 : 3)),
};

string[] names = [.. args.Where(arg => arg != "--long")];
if (names.Except(trials.Keys).Any())
{
    Console.Error.WriteLine($"Name any of {string.Join(", ", trials.Keys)}, or nothing for all, and --long for the long runs.");
    return 2;
}

var failed = 0;
foreach (var name in names.Length > 0 ? names : [.. trials.Keys])
{
    Console.WriteLine($"-- {name}");
    try
    {
        // The names were checked above, so the lookup can't miss. A failure is caught and counted,
        // and the remaining trials still run.
        await trials[name](args.Contains("--long"));
    }
    catch (Exception failure)
    {
        failed++;
        Console.WriteLine($"FAILED: {failure}");
    }
}
return failed == 0 ? 0 : 1;
