/*
 * Splits a record into named fields once, in the constructor, and then answers typed reads from
 * that dictionary. The public overloads differ only in the parser they hand to the generic Read,
 * and the type of the fallback value picks the overload.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>Reads one record of the saved game. A field that is missing or unreadable yields the value it had before.</summary>
public sealed class RecordReader
{
    private readonly Dictionary<string, string> fields = [];
    private readonly string key;
    private readonly ILogger log;

    public RecordReader(string key, string record, ILogger log)
    {
        this.key = key;
        this.log = log;
        foreach (var field in record.Split('~'))
        {
            // A piece without a comma is skipped, text after a second comma is dropped, and a
            // repeated name keeps its last value.
            if (field.Split(',') is [var name, var value, ..])
                fields[name] = value;
        }
    }

    private delegate bool Parser<T>(string text, out T value);

    public float Read(string name, float before) => Read(name, before, Invariant.TryAmount);

    public int Read(string name, int before) => Read(name, before, Invariant.TryInt);

    public bool Read(string name, bool before) => Read(name, before, bool.TryParse);

    public DateTime Read(string name, DateTime before) => Read(name, before, Invariant.TryDate);

    private T Read<T>(string name, T before, Parser<T> parse)
    {
        // A missing field falls back without a warning, unlike one that fails to parse.
        if (!fields.TryGetValue(name, out var text))
            return before;
        if (parse(text, out var value))
            return value;

        log.LogWarning("Ignoring the saved {Field} of {Record}: \"{Text}\" is not a usable value", name, key, text);
        return before;
    }
}
