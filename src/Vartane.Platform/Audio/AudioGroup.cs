namespace Vartane.Platform;

/// <summary>The kinds of sound the player sets a level for, each scaling its voices in the mixer.</summary>
public enum AudioGroup { Effects, Music }
