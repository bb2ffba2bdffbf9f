namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: a collision shape on an object.</summary>
public abstract class Collider : Component
{
}
