namespace Vartane.Tests;

/// <summary>Tests that touch the game-wide static state or the current engine run one at a time.</summary>
[CollectionDefinition("GameState", DisableParallelization = true)]
public sealed class GameStateCollection { }
