namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: one touch between two solid colliders.</summary>
public readonly struct Contact
{
}
