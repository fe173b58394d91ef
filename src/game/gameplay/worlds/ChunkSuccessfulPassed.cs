namespace Ropeburn.Gameplay;

/// <summary>Told when the rival of a level has just been beaten.</summary>
public delegate void ChunkSuccessfulPassed();
