namespace Hearthwick.Engine;

public sealed record Device(string Id, SystemLanguage Language);

/// <summary>
/// <see cref="Other"/> is a language the system named and the engine does not know; <see cref="Unknown"/> is none named.
/// </summary>
public enum SystemLanguage { Unknown, English, German, Spanish, French, Japanese, Russian, Chinese, Other }
