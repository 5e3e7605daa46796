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

    public bool HasReceiver(string name) => receivers.ContainsKey(name);

    public void Send(string name, object? argument = null) => receivers.GetValueOrDefault(name)?.Invoke(argument);

    void Add(string name, Action<object?> receiver) => receivers[name] = receivers.GetValueOrDefault(name) + receiver;
}
