namespace Starfall.Platform.Services;

/// <summary>The exception of a crash asked for by <see cref="CrashGuard.TestHookVariable"/>.</summary>
public sealed class ForcedCrashException(string thread) : Exception($"A crash on the {thread} thread, forced for a check.");
