namespace Quorvale.Platform;

public sealed partial class Runtime
{
    /// <summary>Deaths and hits of this run's characters.</summary>
    public CharacterEvents Characters { get; } = new();
}
