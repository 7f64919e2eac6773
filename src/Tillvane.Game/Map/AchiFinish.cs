namespace Tillvane.Game.Map;

/// <summary>A reached achievement level waiting for its popup (a class: a queue of structs is compiled afresh in every process).</summary>
public sealed record AchiFinish(bool finish, string title, string detail);
