namespace Fletchwood.Game;

/// <summary>A hook without arguments or result (the range warning's confirm action).</summary>
public delegate void StartGame();
