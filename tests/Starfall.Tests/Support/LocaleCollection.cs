namespace Starfall.Tests.Support;

/// <summary>
/// Tests that read or switch the process-wide language and its table. They run one at a time, and after the
/// others, so a switch never lands inside a test outside the collection (the played run's halves run there).
/// </summary>
[CollectionDefinition("Locale", DisableParallelization = true)]
public sealed class LocaleCollection;
