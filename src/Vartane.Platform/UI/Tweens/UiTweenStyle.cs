namespace Vartane.Platform;

/// <summary>Once plays to the end, stops and reports; Loop restarts; PingPong runs back and forth. Only Once finishes.</summary>
public enum UiTweenStyle { Once = 0, Loop = 1, PingPong = 2 }
