namespace Starfall.Records;

/// <summary>What the check of the planet save file found, and what it did about it.</summary>
public enum SaveCheck
{
    /// <summary>The file loads.</summary>
    Ok,
    /// <summary>There is no file: the next Play starts a new run.</summary>
    Missing,
    /// <summary>The file was damaged; the backup loaded and now stands in its place.</summary>
    RestoredFromBackup,
    /// <summary>The file and its backup were damaged; the file was moved aside, kept, and the next Play starts a new run.</summary>
    SetAside,
}
