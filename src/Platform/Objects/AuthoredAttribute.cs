namespace Quorvale.Platform;

/// <summary>
/// Marks a non-public field as authored content that a template copy carries over. Public fields and
/// auto-properties with a setter are carried over anyway; other private fields are the copy's own
/// fresh state.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute { }
