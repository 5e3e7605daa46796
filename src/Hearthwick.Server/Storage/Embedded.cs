namespace Hearthwick.Server;

/// <summary>The SQL and HTML files that are compiled into the server.</summary>
static class Embedded
{
    public static string Text(string name)
    {
        using var reader = new StreamReader(
            typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name));
        return reader.ReadToEnd();
    }
}
