namespace Quorvel.Game;

/// <summary>A callback passed to views in their options: no arguments, no result.</summary>
public delegate void LambdaFunc();
