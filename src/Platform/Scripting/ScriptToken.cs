namespace Quorvale.Platform;

/// <summary>One word of a script line: its text (without quotes), whether it was quoted, and where it starts.</summary>
internal readonly record struct ScriptToken(string Text, bool Quoted, int Start);
