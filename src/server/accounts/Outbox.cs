namespace Halvenor.Server;

/// <summary>Mail goes no further than a folder that only its owner can open, one file to a letter.</summary>
sealed class Outbox(World world)
{
    public string Folder => Path.Combine(world.Options.DataFolder, "mail");

    public void Send(string to, string subject, string text)
    {
        Folders.CreatePrivate(Folder);
        string path = Path.Combine(Folder, FormattableString.Invariant($"{world.Now:yyyyMMdd-HHmmss}-{Ids.New()}.txt"));
        File.WriteAllText(path, $"To: {to}\nSubject: {subject}\n\n{text}\n");
    }
}
