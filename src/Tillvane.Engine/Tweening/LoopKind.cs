namespace Tillvane.Engine;

/// <summary>How a tween repeats: not at all, from the start again, or back and forth.</summary>
public enum LoopKind { None, Restart, PingPong }
