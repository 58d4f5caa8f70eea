using System.Collections.Concurrent;
using Starfall.Platform.Services;

namespace Starfall.Tests.Support;

/// <summary>The diagnostic lines written while it is held. Tests run side by side: look for lines by a name of your own.</summary>
public sealed class DiagnosticsSeen : IDisposable
{
    private readonly ConcurrentQueue<DiagnosticEntry> entries = new();
    private readonly IDisposable listening;

    public DiagnosticsSeen() => listening = Diagnostics.Listen(entries.Enqueue);

    public DiagnosticEntry[] About(string text) => entries.Where(e => e.Message.Contains(text, StringComparison.Ordinal)).ToArray();

    public void Dispose() => listening.Dispose();
}
