namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the advertising service.</summary>
public sealed class AdvertisingService
{
    readonly Runtime runtime;
    internal AdvertisingService(Runtime runtime) { this.runtime = runtime; }
}
