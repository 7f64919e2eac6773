namespace Tillvane.Tools.MissionGen;

/// <summary>How one product is made: the machine kind, the breeds whose harvest it needs, and the lowest machine level.</summary>
internal sealed record Recipe(int Product, string Name, int Machine, int[] Breeds, int MachineLevel);
