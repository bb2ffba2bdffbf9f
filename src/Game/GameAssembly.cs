namespace Quorvale.Game;

/// <summary>Names the game's assembly, so the program can register the scenes built in it.</summary>
public static class GameAssembly { }
