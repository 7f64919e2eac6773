namespace Tillvane.Game.Map;

/// <summary>A reached achievement level waiting for its popup.</summary>
public readonly record struct AchiFinish(bool finish, string title, string detail);
