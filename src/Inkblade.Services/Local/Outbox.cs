using System.Globalization;
using Inkblade.Engine.Storage;

namespace Inkblade.Services.Local;

/// <summary>Mail of the local server, written as text files into a folder instead of being sent.</summary>
public sealed class Outbox(string folder, TimeProvider clock)
{
    public string folder { get; } = folder;

    public void Send(string to, string subject, string text)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var safe = string.Concat(to.Select(c => char.IsLetterOrDigit(c) || c is '.' or '@' or '-' ? c : '_'));
        var path = Path.Combine(folder, stamp + "-" + safe + ".txt");
        SafeFile.WriteAllText(path, "To: " + to + "\nSubject: " + subject + "\n\n" + text + "\n", ownerOnly: true);
    }
}
