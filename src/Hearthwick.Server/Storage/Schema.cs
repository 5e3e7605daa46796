namespace Hearthwick.Server;

static class Schema
{
    // To change the schema, add a file and name it here. A migration that has shipped is never edited.
    static readonly string[] Migrations = ["001-world.sql", "002-chat-origin.sql"];

    public static void Migrate(SqliteConnection db)
    {
        using var transaction = db.BeginTransaction();
        int version = db.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Migrations.Length)
            throw new ServerStartException($"The database {db.DataSource} was written by a newer version of Hearthwick.");

        foreach (string migration in Migrations.Skip(version))
            db.Execute($"{Embedded.Text(migration)}; PRAGMA user_version = {Wire.Text(++version)}");
        transaction.Commit();
    }
}
