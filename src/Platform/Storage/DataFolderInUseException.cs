namespace Quorvale.Platform;

/// <summary>Another running game holds the data folder; nothing in the folder was touched.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder)
        : base($"the data folder {folder} is in use by another running game") => Folder = folder;

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }
}
