using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework;

/// <summary>
/// The named values on which the game's balance rests. The game registers defaults, the server may replace them by position,
/// and the last values received are kept for a start without the server.
/// </summary>
public sealed class Tunes(Saver saver, ILogger log)
{
    private const string RefreshedKey = "RefreshedTunes";

    private readonly Dictionary<string, float> numbers = [];
    private readonly Dictionary<string, string> texts = [];
    private readonly List<(string Name, bool IsText)> registered = [];

    /// <summary>Whether an earlier run registered tunes, so that the stored values can be trusted.</summary>
    public bool RefreshedTunes { get; private set; }

    public bool ReceivedTuneVariable => registered.Count > 0;

    /// <summary>The names in the order of registration, which is the order in which the server sends the values.</summary>
    public IEnumerable<string> TunesList => registered.Select(tune => tune.Name);

    /// <summary>Starts afresh with the tunes that <paramref name="addTunes"/> registers.</summary>
    public void Register(Action<Tunes> addTunes)
    {
        numbers.Clear();
        texts.Clear();
        registered.Clear();
        RefreshedTunes = saver.GetBoolean(RefreshedKey);
        addTunes(this);
        saver.Set(RefreshedKey, true);
    }

    public float Tune(string Name)
    {
        if (!numbers.TryGetValue(Name, out var value))
            log.LogError("Tune key {Name} not present in Tunes dictionary", Name);
        return value;
    }

    public string TuneString(string Name)
    {
        if (!texts.TryGetValue(Name, out var value))
            log.LogError("Tune key {Name} not present in TunesStrings dictionary", Name);
        return value ?? "";
    }

    public void TuneAdd(string SaverVar, float Var)
    {
        registered.Add((SaverVar, IsText: false));
        if (HasStoredValue(SaverVar))
            numbers[SaverVar] = saver.GetFloat(SaverVar);
        else
            Set(SaverVar, Var);
    }

    public void TuneAdd(string SaverVar, string Var)
    {
        registered.Add((SaverVar, IsText: true));
        Set(SaverVar, HasStoredValue(SaverVar) ? saver.Get(SaverVar) : Var);
    }

    /// <summary>Changes a tune and its stored entry together.</summary>
    public void Set(string name, float value)
    {
        numbers[name] = value;
        saver.SetFloat(name, value);
    }

    /// <summary>Applies the fields from <paramref name="UnusedAtStart"/> on, unless they are fewer than the tunes.</summary>
    public void ParseServerTunes(string[] OriginalArray, int UnusedAtStart)
    {
        var values = OriginalArray.Skip(UnusedAtStart).ToList();
        if (values.Count == 0)
        {
            log.LogError("Game.InitializeTune() defined tune variables, but we didn't receive any back from server");
            return;
        }

        if (values.Count >= registered.Count)
        {
            foreach (var (tune, value) in registered.Zip(values))
                Apply(tune.Name, tune.IsText, value);
            foreach (var extra in values.Skip(registered.Count))
                log.LogInformation("More server tunes than expected. Value: {Value}", extra);
        }

        if (values.Count != registered.Count)
        {
            log.LogError(
                "Game.InitializeTune() defined {Defined} tunes, but we received {Received} from server",
                registered.Count, values.Count);
        }
    }

    private bool HasStoredValue(string name) => RefreshedTunes && saver.Get(name).Length > 0;

    private void Set(string name, string value)
    {
        texts[name] = value;
        saver.Set(name, value);
    }

    private void Apply(string name, bool isText, string value)
    {
        if (isText)
        {
            Set(name, value);
        }
        else if (Invariant.TryAmount(value, out var number))
        {
            Set(name, number);
        }
        else
        {
            log.LogError(
                "Tuning variable named {Name} is a number according to Game.InitializeTune(), " +
                "but the server variable couldn't be parsed", name);
        }
    }
}
