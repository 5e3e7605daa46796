using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>Messages by name to the receivers registered on one node. A message nobody registered for is dropped.</summary>
public sealed class Messages
{
    readonly Dictionary<string, Action<object?>> receivers = [];

    /// <summary>A receiver that ignores the message's argument.</summary>
    public void Register(string name, Action receiver) => Add(name, _ => receiver());

    /// <summary>A receiver that is called only when the argument is a <typeparamref name="T"/>.</summary>
    public void Register<T>(string name, Action<T> receiver) => Add(name, argument =>
    {
        if (argument is T value) receiver(value);
    });

    public void Send(string name, object? argument = null) => receivers.GetValueOrDefault(name)?.Invoke(argument);

    /// <summary>Sends a message that somebody ought to hear, and logs an error when nobody does.</summary>
    public void SendRequired(string name, object? argument, ILogger log)
    {
        if (!receivers.ContainsKey(name)) log.LogError("The message {Name} has no receiver", name);
        Send(name, argument);
    }

    void Add(string name, Action<object?> receiver) => receivers[name] = receivers.GetValueOrDefault(name) + receiver;
}
