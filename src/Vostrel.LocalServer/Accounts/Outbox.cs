using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Stands in for e-mail: each message becomes a text file, and their names sort oldest first.</summary>
internal sealed class Outbox(string folder)
{
    private readonly Lock gate = new();

    public void Send(string address, string subject, string text)
    {
        lock (gate)
        {
            PrivateFolder.Create(folder);
            var last = Directory.EnumerateFiles(folder, "*.txt")
                .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path), out var number) ? number : 0)
                .DefaultIfEmpty()
                .Max();
            PrivateFile.Write(Path.Combine(folder, $"{last + 1:D6}.txt"), $"To: {address}\nSubject: {subject}\n\n{text}\n");
        }
    }
}
