namespace Quorvale.Platform.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorvale-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The store file's path in this folder.</summary>
    public string StorePath => System.IO.Path.Combine(Path, GameStateStore.FileName);

    public void Dispose()
    {
        try
        {
            if (File.Exists(Path)) File.Delete(Path);
            else Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
